using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// How a stroke answers the player, around the checker's verdict: the draw sound while the line grows,
/// the tutorial hand out of the way while the player draws, the line's end dashed and a word as soon as
/// it runs past the level's length; and for a line that did not finish the level, the line fading away,
/// the figure shaking, the word held a moment longer when the line was too long, and the hand back once
/// the line has gone. None of it changes what is judged or reported.
/// </summary>
public sealed class StrokeFeedback : Component
{
    public SFXMenager sound = null!;
    public TooLongNotice tooLong = null!;

    private GameObject? _hiddenHand;
    private DetectShapes? _handsChecker;
    private bool _drawSoundPlaying;

    public void StrokeBegan(DetectShapes? checker)
    {
        CancelInvoke(nameof(BringHandBack));
        // A pill still waiting for the last stroke's finger belongs to a line that is gone now.
        tooLong.DropHold();
        // The hand would cover the very part the player is drawing.
        if (checker?.tutorialHand is not { ActiveSelf: true } hand) return;
        hand.SetActive(false);
        (_hiddenHand, _handsChecker) = (hand, checker);
    }

    public void LineGrew(DetectShapes? checker, LineRenderer line)
    {
        if (!_drawSoundPlaying)
        {
            _drawSoundPlaying = true;
            sound.PlayDrawLineSound();
        }

        if (checker is null || line.HasTail || checker.lineLength <= checker.totalLineLength) return;
        // The point that took the line past the level's length: from the last point that was still within
        // it the line goes on thin, grey and dashed, and the pill says why until the finger lifts. The
        // verdict itself still waits for the release.
        line.TailFrom = checker.totalLineLength - 1;
        tooLong.Hold();
    }

    /// <summary>The game stopped taking lines with the finger still down: the line stays, but falls silent.</summary>
    public void StrokePaused() => StopDrawSound();

    /// <summary>A stroke that finished the level, or that no level judged.</summary>
    public void StrokeEnded()
    {
        StopDrawSound();
        tooLong.Hide();
    }

    public void LineRejected(DetectShapes checker, int judgedLength, GameObject? line)
    {
        StopDrawSound();
        FadeOut(line);
        // A tap fails as quietly as the checker lets it: only a drawn line shakes the figure.
        var figure = checker.halfPartOfShape;
        if (judgedLength > 0) (figure.GetComponent<FigureShake>() ?? figure.AddComponent<FigureShake>()).Shake();
        if (judgedLength > checker.totalLineLength) tooLong.Show();
        Invoke(BringHandBack, LineFade.Seconds);
    }

    /// <summary>A stroke the interface took over: it counts for nothing, so it only fades.</summary>
    public void StrokeCalledOff(GameObject? line)
    {
        StopDrawSound();
        tooLong.DropHold();
        FadeOut(line);
        Invoke(BringHandBack, LineFade.Seconds);
    }

    private static void FadeOut(GameObject? line)
    {
        if (GameObject.IsLive(line)) line!.AddComponent<LineFade>();
    }

    private void BringHandBack()
    {
        if (GameObject.IsLive(_hiddenHand) && _handsChecker is { IsSolved: false } && GameObject.IsLive(_handsChecker.GameObject)) _hiddenHand!.SetActive(true);
        (_hiddenHand, _handsChecker) = (null, null);
    }

    private void StopDrawSound()
    {
        if (!_drawSoundPlaying) return;
        _drawSoundPlaying = false;
        sound.StopDrawLineSound();
    }
}
