namespace Mendwell.Game.Services;

/// <summary>Fetches stories from a content server, whose catalogue says where each one's package lies.</summary>
public interface IStoryPackages
{
    /// <summary>Asks only whether the server has a file.</summary>
    ITransfer Probe(string url);

    ITransfer LoadCatalog(string catalogUrl);

    /// <summary>Once this has succeeded, the story's assets load like any other.</summary>
    ITransfer Download(int storyId, string catalogUrl);
}
