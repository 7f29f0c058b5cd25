using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// One shop item's button: which item it is, whether the player owns it, and the marks that say so.
/// Its image's colour is the selection highlight and the roulette's light.
/// </summary>
public sealed class ShopButtonHandler : Component
{
    public const int PenType = 0;
    public const int LineColorType = 1;

    /// <summary>The first colour's id: pens are 0 to 8, colours 9 to 17.</summary>
    public const int FirstColorId = 9;

    public static readonly Color Plain = Color.White;
    public static readonly Color Selected = new(0, 1, 1, 1);
    public static readonly Color Lit = new(1, 0, 0, 1);

    public int buttonID;
    public int buttonType;
    public bool isActive;
    public GameObject lockText = null!;
    public GameObject ownImage = null!;
    public GamePreferences preferences = null!;

    private bool _setUp;

    /// <summary>The pen index or colour index this button selects.</summary>
    public int ItemIndex => buttonType == LineColorType ? buttonID - FirstColorId : buttonID;

    public Image Image => GetComponent<Image>() ?? throw new InvalidOperationException($"{GameObject.Name} has no image.");

    /// <summary>
    /// The first set-up, whichever comes first: this button's first frame, or the shop's start-up pass
    /// (a roulette may read <see cref="isActive"/> before the hidden shop panel has ever run a frame).
    /// </summary>
    public void SetUp()
    {
        if (_setUp) return;
        _setUp = true;
        setButtonStatus();
        setCurrentButton();
    }

    public void setButtonStatus()
    {
        var unlocked = preferences.IsShopItemUnlocked(buttonID);
        lockText.SetActive(!unlocked);
        ownImage.SetActive(unlocked);
        if (GetComponent<Button>() is { } button) button.Interactable = unlocked;
        isActive = unlocked;
    }

    /// <summary>Lights the button if it is the selected pen or colour; never turns it back to plain.</summary>
    public void setCurrentButton()
    {
        var selected = (buttonType == PenType && preferences.PenIndex == buttonID)
            || (buttonType == LineColorType && preferences.ColorIndex + FirstColorId == buttonID);
        if (selected) Image.Color = Selected;
    }

    protected override void Start() => SetUp();
}
