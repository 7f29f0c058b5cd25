namespace Penstroke.Game;

/// <summary>German reminder messages.</summary>
internal static class GermanNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("Wir fordern deinen Verstand heraus – was ist deine Antwort? ⚔\uFE0F", "Ja 👍 – Nein 🚫"),
        ("👉 Eigentlich ist es ein ganz einfaches Spiel...", "Aber in Wirklichkeit schaffen nur wenige unsere Level. 🤣"),
        ("Wie wär's mit ein bisschen Gehirnjogging? 🧠", "🚀 Öffne das Spiel und teste dein Können!"),
        ("😫 Wer hat gesagt, dass es leicht ist?", "Fang die Fliege, wenn du kannst! 🦟"),
        ("Was gehört nicht dazu? 🍏 🍎🍆🍌🍒", "Lösung: die Aubergine, denn sie ist ein Gemüse."),
        ("Komm und starte das Spiel! Knifflige Rätsel warten auf dich...", "Wirklich? Jetzt bloß nicht aufgeben!"),
        ("⚡ Fragen, die dein Gehirn austricksen! ⚡", "Bereit für ein paar fiese Fangfragen? 👹"),
        ("Versuch's doch! Die schwersten Level der Welt...", "Jetzt spielen! 🤣🤣🤣"),
        ("Gib nicht auf! Diese Frage schaffst du...", "Hab weiter Spaß und fordere dein Gehirn heraus!"),
        ("Kannst du es lösen?", SharedNotificationPuzzles.BoatSum),
        ("Schaffst du das?", SharedNotificationPuzzles.FruitSum),
        ("Neue Level sind da!", "Geh an deine Grenzen und hab Spaß dabei."),
        ("Was ist kein Meerestier?", SharedNotificationPuzzles.SeaCreatures),
        ("Welches ist anders? 🤣🤣🤣😘🤣", "Das vierte war anders 🚀"),
        (SharedNotificationPuzzles.Clocks, "Wir haben dich schon lange nicht mehr gesehen."),
    ];
}
