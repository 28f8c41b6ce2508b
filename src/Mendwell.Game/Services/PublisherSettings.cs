namespace Mendwell.Game.Services;

/// <summary>The addresses and accounts of whoever publishes the game. An empty address is one that is not set.</summary>
public sealed record PublisherSettings
{
    /// <summary>The site that holds the privacy policy and the terms of use.</summary>
    public string WebSite { get; init; } = "";

    public string SupportMail { get; init; } = "";

    /// <summary>Where a story comes from when its folder is missing.</summary>
    public string ContentServer { get; init; } = "";

    /// <summary>Takes the content server's place once that has failed to answer. Without one, the first is tried again.</summary>
    public string AlternateContentServer { get; init; } = "";

    /// <summary>The game's name in the platform's store.</summary>
    public string ApplicationId { get; init; } = "mendwell.solitaire";

    public string InterstitialId { get; init; } = "mendwell-interstitial";

    public string BannersId { get; init; } = "mendwell-banner";

    public string VideoId { get; init; } = "mendwell-rewarded";
}
