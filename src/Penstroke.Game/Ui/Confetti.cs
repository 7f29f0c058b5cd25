/*
 * Simulates paper pieces by hand, without tweens or physics. Start builds one panel per piece with
 * a random colour, direction, speed and spin, and keeps them in a list that Update moves by the
 * frame's time. The public fields are read only in Start, so set them earlier, with at least one
 * colour.
 */
using System.Numerics;
using Penstroke.Engine;

namespace Penstroke.Game;

/// <summary>A burst of paper pieces that fly up from the centre, flutter and fall off the screen.</summary>
public sealed class Confetti : Component
{
    private const float GravityPerSecond = 2600f;
    private const float DragPerSecond = 0.9f;

    private readonly List<Piece> _pieces = [];

    public int pieceCount = 90;
    public Vector2 origin = new(540, 760);
    public IReadOnlyList<Color> colors = [Palette.Accent, Palette.Gold, Palette.Green, Palette.Sky, Color.FromHex("#e76fae")];

    protected override void Start()
    {
        var random = Services.Random;
        var sprite = GameSprites.ConfettiPiece();
        for (var i = 0; i < pieceCount; i++)
        {
            var image = UiFactory.Panel(Scene, GameObject, $"Piece{i}", origin, new Vector2(26, 16), colors[random.Range(0, colors.Count)]);
            image.Sprite = sprite;
            image.BlocksClicks = false;
            // Canvas y grows downwards, so -90 degrees points straight up and the random part
            // tilts it by up to 70 degrees either way. A draw of 0 gives the direction (0, -1).
            var angle = (random.Range(-70, 71) - 90) * MathF.PI / 180f;
            var speed = random.Range(900, 2100);
            _pieces.Add(new Piece(image, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed, random.Range(0, 628) / 100f, random.Range(4, 12)));
        }
    }

    protected override void Update(GameTime time)
    {
        var seconds = time.DeltaSecondsF;
        foreach (var piece in _pieces)
        {
            // Max stops a long frame, over about 1.1 s, from making the drag factor negative and
            // throwing the piece backwards.
            piece.Velocity = piece.Velocity * MathF.Max(0, 1 - DragPerSecond * seconds) + new Vector2(0, GravityPerSecond * seconds);
            piece.Phase += piece.SpinPerSecond * seconds;
            var gameObject = piece.Image.GameObject;
            gameObject.Position += new Vector3(piece.Velocity * seconds, 0);
            // Turning over in the air: the piece narrows and widens.
            gameObject.LocalScale = new Vector3(MathF.Abs(MathF.Cos(piece.Phase)) * 0.8f + 0.2f, 1, 1);
        }
    }

    private sealed class Piece(Image image, Vector2 velocity, float phase, float spinPerSecond)
    {
        public Image Image { get; } = image;

        public Vector2 Velocity { get; set; } = velocity;

        public float Phase { get; set; } = phase;

        public float SpinPerSecond { get; } = spinPerSecond;
    }
}
