using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Solitaire;

/// <summary>A cup on the month's progress bar: an empty shape with the crowns that it takes, until it is won.</summary>
internal sealed class ChallengeCupItem : Node
{
    private readonly Rig _cup;
    private readonly Image _empty;
    private readonly TextEx _needed = Kit.Label("", Lettering.Light(30));

    public ChallengeCupItem(int index)
    {
        var sprite = $"cup-{Kit.Digits(index + 1)}";
        (_cup, _empty) = (ChallengeArt.Rig(sprite), ChallengeArt.Picture($"{sprite}-empty"));
        this.With(_empty.With(_needed.At(0, 8)), _cup);
    }

    public void Show(int needed, int solved)
    {
        (_needed.Text, _empty.Active, _cup.Active) = (Kit.Digits(needed), solved < needed, solved >= needed);
        _cup.Stop();
    }

    public void Celebrate()
    {
        _cup.Play("play", loop: true).Scaled(1.8f).ScaleTo(1, 0.5f).SetEase(Ease.OutBack);
        Add(Bursts.Sparkles());
    }
}
