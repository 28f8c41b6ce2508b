namespace Mendwell.Game.Solitaire;

/// <summary>The bulb on the hint button. It blinks rather than pulses, which costs an idle table only four frames.</summary>
internal sealed class HintBulb : Node
{
    private const float BlinkSeconds = 0.22f;
    private const int Blinks = 2;

    private readonly Node _light = Kit.Effect("glow", 190).Tinted(Palette.GoldLight).Named("Lit").Inactive();
    private readonly Node _bulb = Kit.Icon("bulb", 68);

    public HintBulb() => this.With(_light, _bulb);

    public void Play()
    {
        Stop();
        StartCoroutine(Blink());
    }

    public void Stop()
    {
        StopAllCoroutines();
        Switch(isOn: false);
    }

    private IEnumerable<Wait> Blink()
    {
        for (var phase = 0; phase < 2 * Blinks; phase++)
        {
            Switch(isOn: phase % 2 == 0);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    private void Switch(bool isOn)
    {
        _light.Active = isOn;
        _bulb.Scaled(isOn ? 1.2f : 1);
    }
}
