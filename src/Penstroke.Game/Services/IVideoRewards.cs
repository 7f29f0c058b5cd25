namespace Penstroke.Game;

/// <summary>
/// The operations a watched video grants, named as the game manager offers them. The ad manager is
/// their only caller; the scene hands it the game manager, tests a recorder.
/// </summary>
public interface IVideoRewards
{
    void ShowHint();

    void SkipLevel();

    void get800GoldFromVideo();

    void get30GoldButton();

    void ProgressGiftOnWatchedVideo();

    void getRandomPen();

    void getRandomColor();
}
