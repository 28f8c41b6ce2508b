namespace Mendwell.Game.Events;

/// <summary>The pictures that several of the board game's screens show.</summary>
internal static class BoardArt
{
    public const string Die = "look/events#token-boardgame";
    public const string Money = "boardgame/cards#Money1";

    /// <summary>One of the four heaps of board money, the smallest being 0.</summary>
    public static string Heap(int size) => $"boardgame/cards#Money{Kit.Digits(size + 1)}";
}
