using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// The shop's two tabs, pens and line colours: which page shows, how the tab buttons look, and the
/// preparation of the shown tab, again every time the shop opens so its label is never stale.
/// </summary>
public sealed class ShopTabs : Component
{
    public GameManager manager = null!;
    public GameObject penPage = null!;
    public GameObject colorPage = null!;
    public Image penTab = null!;
    public Image colorTab = null!;

    public int Current { get; private set; } = Shop.PenKind;

    public void Select(int kind)
    {
        Current = kind == Shop.ColorKind ? Shop.ColorKind : Shop.PenKind;
        var pens = Current == Shop.PenKind;
        penPage.SetActive(pens);
        colorPage.SetActive(!pens);
        Paint(penTab, pens);
        Paint(colorTab, !pens);
        manager.SetRandomButton(Current);
    }

    protected override void OnEnable() => Select(Current);

    private static void Paint(Image tab, bool chosen)
    {
        tab.Color = chosen ? Palette.Slate : Palette.Card;
        if (tab.GameObject.Find("Caption")?.GetComponent<Text>() is { } caption) caption.Color = chosen ? Color.White : Palette.Ink;
    }
}
