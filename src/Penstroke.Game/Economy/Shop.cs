using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The selected pen and line colour: the pen handle's picture, the colour every line is drawn in, and
/// their stored indices. The shop panel and its random unlocks come with the shop feature.
/// </summary>
public sealed class Shop(GamePreferences preferences, ILog log, Material lineMaterial, SpriteRenderer penImage,
    IReadOnlyList<Color> lineColors, IReadOnlyList<Sprite> penSprites)
{
    public int ColorIndex { get; private set; }

    public int PenIndex { get; private set; }

    /// <summary>The state in force when the shop opened, restored when it closes.</summary>
    public GameState StateBeforeOpening { get; set; }

    /// <summary>The locked buttons a random unlock chooses among.</summary>
    public List<GameObject> LockedButtons { get; } = [];

    /// <summary>The index the random unlock picked.</summary>
    public int PickedIndex { get; set; }

    public void SetPenSprite(int id) => Select(id, penSprites, GamePreferences.PenIndexKey, sprite => penImage.Sprite = sprite, index =>
    {
        PenIndex = index;
        preferences.PenIndex = index;
    });

    public void SetLineColor(int id) => Select(id, lineColors, GamePreferences.ColorIndexKey, color => lineMaterial.Color = color, index =>
    {
        ColorIndex = index;
        preferences.ColorIndex = index;
    });

    /// <summary>Applies the stored pen and colour, as every start does.</summary>
    public void ApplySavedLook()
    {
        SetLineColor(preferences.ColorIndex);
        SetPenSprite(preferences.PenIndex);
    }

    /// <summary>The shop's highlight of the selected pen and colour; the shop's buttons arrive with the shop.</summary>
    public void SetCurrentButtonColor()
    {
    }

    /// <summary>The bag button; the shop panel comes with the shop feature.</summary>
    public void OpenStorePanel()
    {
    }

    public void CloseStorePanel()
    {
    }

    // A stored index from a damaged or hand-edited store must not crash the start-up: fall back to the first item.
    private void Select<T>(int index, IReadOnlyList<T> items, string key, Action<T> show, Action<int> store)
    {
        if (index < 0 || index >= items.Count)
        {
            if (items.Count > 0) log.Warning($"Shop: stored {key} {index} is outside 0..{items.Count - 1}; using 0.");
            index = 0;
        }

        if (items.Count > 0) show(items[index]);
        store(index);
        SetCurrentButtonColor();
    }
}
