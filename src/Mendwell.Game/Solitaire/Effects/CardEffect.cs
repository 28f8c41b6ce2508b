using Mendwell.Engine.Particles;

namespace Mendwell.Game.Solitaire;

/// <summary>
/// A burst around a card: the player's tap effect, or the flash of a foundation. It can be played again and again.
/// </summary>
public sealed class CardEffect : Node
{
    private readonly Dictionary<string, Node> _built = [];

    /// <summary>Starts the named effect where this node is, in place of the last one. An unknown name shows nothing.</summary>
    public void Play(string name)
    {
        Clear();
        if (_built.TryGetValue(name, out var effect))
        {
            effect.Active = true;
        }
        else if (CardEffectStyles.ByName.TryGetValue(name, out var styles))
        {
            _built[name] = Add(new Node(name).With(styles.Select(style => new ParticleEmitter(style))));
        }
    }

    public void Clear()
    {
        foreach (var effect in _built.Values)
        {
            effect.Active = false;
        }
    }
}
