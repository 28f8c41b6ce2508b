namespace Mendwell.Game.Pass;

/// <summary>How the buttons of the pass come and go.</summary>
internal static class PassMotions
{
    /// <summary>The seconds that the buttons wait for the purchase's own screen to clear.</summary>
    public const float AfterPurchase = 0.4f;

    extension(Node node)
    {
        /// <summary>Shows or hides it at rest, whatever it was in the middle of.</summary>
        public void Present(bool isShown)
        {
            node.KillTweens();
            (node.Active, node.Scale, node.IgnoresPointer) = (isShown, Vector2.One, false);
        }

        public void PopIn(float delay)
        {
            node.Present(true);
            node.Scaled(0).Sequence()
                .Insert(delay, node.ScaleTo(new Vector2(1.08f, 1.05f), 0.2f))
                .Append(node.ScaleTo(new Vector2(0.96f, 0.93f), 0.1f))
                .Append(node.ScaleTo(new Vector2(1.02f, 0.98f), 0.1f))
                .Append(node.ScaleTo(1, 0.1f));
        }

        public void ShrinkAway(float delay)
        {
            node.KillTweens();
            node.IgnoresPointer = true;
            node.ScaleTo(0, 0.25f).SetDelay(delay).OnComplete(() => node.Active = false);
        }
    }
}
