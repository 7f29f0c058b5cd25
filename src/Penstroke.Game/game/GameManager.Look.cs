using Penstroke.Engine;

namespace Penstroke.Game;

// The selected pen and line colour.
public sealed partial class GameManager
{
    public void setPenSprite(int ID)
    {
        ID = CheckedIndex(ID, penSpriteList.Count, PreferenceKeys.PenIndex);
        penIndex = ID;
        if (penSpriteList.Count > 0) penImageHandler.Sprite = penSpriteList[ID];
        Preferences.SetInt(PreferenceKeys.PenIndex, ID);
        setCurrentButtonColor();
    }

    public void setLineColor(int ID)
    {
        ID = CheckedIndex(ID, penColorList.Count, PreferenceKeys.ColorIndex);
        colorIndex = ID;
        if (penColorList.Count > 0) lineMaterial.Color = penColorList[ID];
        Preferences.SetInt(PreferenceKeys.ColorIndex, ID);
        setCurrentButtonColor();
    }

    /// <summary>The shop's highlight of the selected pen and colour; the shop's buttons arrive with the shop.</summary>
    public void setCurrentButtonColor()
    {
    }

    // A stored index from a damaged or hand-edited store must not crash the start-up: fall back to the first item.
    private int CheckedIndex(int index, int count, string key)
    {
        if (index >= 0 && index < count) return index;
        if (count > 0) Log.Warning($"GameManager: stored {key} {index} is outside 0..{count - 1}; using 0.");
        return 0;
    }
}
