using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>
/// A level's checker, on the root of the level. At every fixed step it marks the check points the
/// finger has passed since it last looked and counts towards the next pulse of the hint button; when
/// the finger lifts it judges the line: enough check points and not too long. What follows a verdict
/// is the listener's.
/// </summary>
public sealed class DetectShapes : Component
{
    public const float HintPulseSeconds = 8f;

    public static DetectShapes? instance;

    public int pointsAdded;
    public int pointsToCollect;
    public int lineLength;
    public int totalLineLength;
    public List<PointsScript> points = [];
    public GameObject pointsParent = null!;
    public GameObject halfPartOfShape = null!;
    public GameObject fullPartOfShape = null!;
    public GameObject? tutorialHand;
    public float wastedTimeOnLevel;

    // Where the held finger's path has been judged up to; null between holds.
    private Vector2? _judgedUpTo;
    private readonly List<Collider2D> _passed = [];

    /// <summary>Handed in by whoever loads the level, before its first frame.</summary>
    public ICheckerListener listener = null!;

    /// <summary>True once a line was accepted: the level is finished.</summary>
    public bool IsSolved { get; private set; }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        foreach (var child in pointsParent.Children)
        {
            var point = child.GetComponent<PointsScript>();
            if (point is null)
            {
                Log.Warning($"DetectShapes: '{child.Name}' under '{pointsParent.Name}' is not a check point; ignored.");
                continue;
            }

            points.Add(point);
        }

        tutorialHand?.SetActive(true);
    }

    protected override void FixedUpdate(GameTime time)
    {
        MarkPointsPassed();
        wastedTimeOnLevel += (float)time.DeltaSeconds;
        if (wastedTimeOnLevel < HintPulseSeconds) return;
        listener.HintPulseDue();
        wastedTimeOnLevel = 0;
    }

    public void CheckPointMethod()
    {
        if (pointsAdded >= pointsToCollect && lineLength <= totalLineLength) Accept();
        else Reject();
    }

    public void ShowHintPoint()
    {
        foreach (var point in points)
        {
            if (point.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = true;
            if (point.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        }
    }

    // A frame may run no fixed step (60 frames a second against 50 steps): its position is judged here,
    // so neither the press nor the last place before the release is skipped.
    protected override void Update(GameTime time) => MarkPointsPassed();

    /// <summary>
    /// Marks every check point on the finger's way from where it was last judged to where it is now.
    /// The pointer is only known once a frame, so between two frames it is taken to move straight: a
    /// fast flick marks what it passes over, not only what lies under the frames' samples.
    /// </summary>
    private void MarkPointsPassed()
    {
        // The world's pointer: a hold the interface owns marks nothing.
        var pointer = Scene.Input.Pointer;
        if (!pointer.Held)
        {
            _judgedUpTo = null;
            return;
        }

        var to = pointer.WorldPosition;
        var from = pointer.Pressed || _judgedUpTo is null ? to : _judgedUpTo.Value;
        _judgedUpTo = to;
        Scene.Physics.OverlapSegment(from, to, _passed);
        foreach (var collider in _passed)
        {
            if (collider.GetComponent<PointsScript>() is not { isTouched: false } point) continue;
            point.isTouched = true;
            pointsAdded++;
        }
    }

    /// <summary>
    /// Forgets the attempt without judging it, for a stroke that was called off: nothing is counted,
    /// played or reported, and the next line starts from nothing.
    /// </summary>
    public void ForgetAttempt()
    {
        _judgedUpTo = null;
        pointsAdded = 0;
        lineLength = 0;
        foreach (var point in points) point.isTouched = false;
    }

    private void Accept()
    {
        IsSolved = true;
        halfPartOfShape.SetActive(false);
        fullPartOfShape.SetActive(true);
        pointsParent.SetActive(false);
        tutorialHand?.SetActive(false);
        listener.LineAccepted();
    }

    private void Reject()
    {
        var length = lineLength;
        ForgetAttempt();
        listener.LineRejected(length);
    }
}
