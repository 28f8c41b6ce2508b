namespace Mendwell.StandIns;

/// <summary>
/// A provider's own screen. It lies above the whole game, outside the screen registry, and takes the pointer and the keys.
/// </summary>
/// <param name="pausesGame">Pauses the game as leaving it would. Game time then stands still, so tweens must be unscaled.</param>
public abstract class Overlay(bool pausesGame) : Node, IScreen, IModal
{
    private const float ShadeAlpha = 0.8f;
    private const float OpenSeconds = 0.25f;

    private bool _isOpen;

    public virtual bool TakesInput => _isOpen && !IsClosed;

    protected bool IsClosed { get; private set; }

    private bool PausesGame => pausesGame && !IsClosed;

    public void Open()
    {
        var run = Run.Current;
        run.Input.PointerCancel();
        run.SetPaused(run.IsPaused || pausesGame);

        var shade = new Box(Palette.Shade) { Size = Stage.Size, Alpha = 0, Veils = true };
        var content = Build();
        (Size, CatchesPointer) = (Stage.Size, true);
        run.Stage.Root.Add(this.With(shade, content));
        this.Sequence()
            .Append(shade.FadeTo(ShadeAlpha, OpenSeconds))
            .Join(content.Faded(0).FadeTo(1, OpenSeconds))
            .Join(content.Scaled(0.85f).ScaleTo(1, OpenSeconds).SetEase(Ease.OutBack))
            .OnComplete(() => _isOpen = true)
            .Unscaled();
    }

    void IModal.OnKey(Key key)
    {
        if (key == Key.Escape && TakesInput)
        {
            OnBack();
        }
    }

    protected abstract Node Build();

    /// <summary>The player has pressed Escape.</summary>
    protected abstract void OnBack();

    /// <summary>Gives the game back and then answers. Only the first call counts.</summary>
    protected void Close(Action answer)
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        Destroy();
        if (pausesGame)
        {
            Run.Current.SetPaused(Run.Current.Stage.Root.Children.Any(child => child is Overlay { PausesGame: true }));
        }

        answer();
    }
}
