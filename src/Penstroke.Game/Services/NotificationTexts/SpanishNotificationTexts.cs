namespace Penstroke.Game;

/// <summary>Spanish reminder messages.</summary>
internal static class SpanishNotificationTexts
{
    /// <summary>Title and text of each notification side by side, so an entry's two halves cannot drift apart.</summary>
    public static readonly (string Title, string Text)[] Messages =
    [
        ("Desafiamos tu mente: ¿cuál es tu respuesta? ⚔\uFE0F", "Sí 👍 - No 🚫"),
        ("👉 La verdad es que es un juego muy fácil...", "Pero muy pocos consiguen superar nuestros niveles. 🤣"),
        ("¿Qué tal un poco de gimnasia mental? 🧠", "🚀 ¡Entra y ponte a prueba!"),
        ("😫 ¿Quién dijo que era fácil?", "¡Atrapa esa mosca si puedes! 🦟"),
        ("Encuentra al intruso: 🍏 🍎🍆🍌🍒", "Respuesta: la berenjena, porque es una verdura."),
        ("¡Ven y empieza a jugar! Te esperan acertijos desafiantes...", "¿En serio? ¡No te rindas ahora!"),
        ("⚡ ¡Preguntas que engañarán a tu cerebro! ⚡", "¿Listo para resolver unas preguntas con trampa? 👹"),
        ("¡A ver si los superas! Los niveles más difíciles del mundo...", "¡Juega ya! 🤣🤣🤣"),
        ("¡No te rindas! Puedes con esta pregunta...", "¡Sigue divirtiéndote y poniendo a prueba tu cerebro!"),
        ("¿Puedes resolverlo?", SharedNotificationPuzzles.BoatSum),
        ("¿Puedes superarlo?", SharedNotificationPuzzles.FruitSum),
        ("¡Hemos añadido nuevos niveles!", "Supera tus límites y diviértete un rato."),
        ("¿Cuál no es un animal marino?", SharedNotificationPuzzles.SeaCreatures),
        ("¿Cuál es diferente? 🤣🤣🤣😘🤣", "El cuarto era diferente 🚀"),
        (SharedNotificationPuzzles.Clocks, "Hace mucho que no te vemos por aquí."),
    ];
}
