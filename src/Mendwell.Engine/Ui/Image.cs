namespace Mendwell.Engine.Ui;

/// <summary>Shows a sprite stretched over the node's rectangle, in nine slices if the sprite has a border.</summary>
public class Image : Node
{
    /// <summary>How the sprite was stretched when it was last drawn.</summary>
    private NineSlice? _slices;

    /// <summary>An image at the sprite's natural size.</summary>
    public Image(Sprite? sprite = null)
        : base(sprite?.Name)
    {
        Sprite = sprite;
        Size = sprite?.Size ?? Vector2.Zero;
    }

    /// <param name="path">A sheet and a sprite of it, such as <c>look/icons#coin</c>.</param>
    public Image(string path)
        : this(Run.Current.Assets.Load<Sprite>(path))
    {
    }

    /// <summary>Changing the sprite keeps the size, unless the image had none.</summary>
    public Sprite? Sprite
    {
        get;
        set
        {
            if (Change(ref field, value) && value is not null && Size == Vector2.Zero)
            {
                Size = value.Size;
            }
        }
    }

    /// <summary>Fits the sprite inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); }

    /// <summary>The share of the picture that shows, from the left or, with <see cref="FillsUpward"/>, from the bottom.</summary>
    public float FillAmount { get; set => Change(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public bool FillsUpward { get; init; }

    /// <summary>Adds its light to what lies beneath, as glows do.</summary>
    public bool IsAdditive { get; set => Change(ref field, value); }

    internal override IRasterSource? WholePicture =>
        this is { FillAmount: 1, IsAdditive: false, Sprite: { } sprite }
        && sprite.Border == default && (!KeepsAspect || Size == sprite.Size)
            ? sprite
            : null;

    public void Show(string path) => Sprite = Run.Current.Assets.Load<Sprite>(path);

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        if (FillAmount < 1)
        {
            painter.PushClip(Rect with { Size = Size * (FillsUpward ? new Vector2(1, FillAmount) : new Vector2(FillAmount, 1)) });
        }

        if (Sprite.Border != default && Size != Sprite.Size)
        {
            var hasSettled = _slices is null || _slices.Size == Size;
            _slices = _slices?.Sprite == Sprite && hasSettled ? _slices : new NineSlice(Sprite, Size);
            painter.DrawSliced(_slices!, Rect, hasSettled);
        }
        else
        {
            var fit = Size / Sprite.Size;
            var place = KeepsAspect ? Rect.Around(Rect.Center, Sprite.Size * Math.Min(fit.X, fit.Y)) : Rect;
            painter.Draw(Sprite, place, Matrix3x2.Identity, Color.White, IsAdditive);
        }

        if (FillAmount < 1)
        {
            painter.PopClip();
        }
    }
}
