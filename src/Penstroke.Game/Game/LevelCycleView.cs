using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>The scene objects the level cycle shows, hides and labels.</summary>
public sealed record LevelCycleView(
    Text LevelLabel,
    GameObject HintButton,
    GameObject SkipButton,
    GameObject NextLevelButton,
    GameObject FinishPanel,
    GameObject CheckMark,
    ObjectTemplate ConfettiTemplate,
    InputField CustomLevelField);
