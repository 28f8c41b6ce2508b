namespace Mendwell.Game.Player;

/// <summary>What the game does with the player's data. Shown when the publisher has no site with a policy.</summary>
public sealed class PrivacyLayer : VQLayer
{
    public const string TemplatePath = "Assets/AbResources/PrivacyLayer/PrivacyLayer.prefab";

    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.PrivacyPolicy, Tone.Blue, LayerDismiss,
            Point("device", Texts.PrivacyOfProgress),
            Point("bulb", Texts.PrivacyOfAds),
            Point("privacy", Texts.PrivacyOfSending),
            Kit.Button(Texts.Ok, Tone.Green, LayerDismiss));

    private static Node Point(string icon, int text) =>
        Kit.Piece("inset", Kit.BodyWidth, 200).With(
            Kit.Icon(icon, 96).At(Anchor.Left, 68, 0),
            Kit.Label(text, Lettering.Body(25).Left, 390, 180).At(58, 0));
}
