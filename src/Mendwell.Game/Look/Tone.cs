namespace Mendwell.Game.Look;

/// <summary>A colour of buttons and ribbons, with the darker shade that outlines the text on it.</summary>
public sealed record Tone(string Name, Color Dark)
{
    /// <summary>The main action.</summary>
    public static readonly Tone Green = new("green", Color.Hex(0x26700F));

    /// <summary>Rewards and videos.</summary>
    public static readonly Tone Orange = new("orange", Color.Hex(0xA9500A));

    /// <summary>Neutral choices.</summary>
    public static readonly Tone Blue = new("blue", Color.Hex(0x12559A));

    /// <summary>Titles and danger.</summary>
    public static readonly Tone Red = new("red", Color.Hex(0x931C1C));

    public static readonly Tone Purple = new("purple", Color.Hex(0x4F1F8F));

    /// <summary>A button that cannot be used now. There is no grey ribbon.</summary>
    public static readonly Tone Grey = new("grey", Color.Hex(0x5A5654));
}
