/*
 * Fetches stories ahead of need in one coroutine, and carries the player on when an awaited
 * download has ended. StartPrefetch runs at launch and again once a story is completed; its
 * coroutine may switch servers, then takes the stories one by one and stops at the first that
 * fails. The router reaches DownlAssetShowLayerDelegate, which closes the old screens before it
 * opens what the player wanted.
 */
namespace Mendwell.Game.Shell;

// Missing stories: fetching them ahead of need, and going on once the player has waited for one.
public sealed partial class GameBgLayer
{
    private const int PrefetchDelayFrames = 5;
    private const int DownloadedForMap = 101;

    private Coroutine? _downloadTask;

    /// <summary>
    /// While m_nCdnCode is 0 the logged number is the plain DownloadCode; after a switch it is
    /// shifted by that code, so the number reflects the server too.
    /// </summary>
    private static void LogEvent(DownloadCode cod) =>
        VQFirebaseHelper.Instance.LogEvent_1Parameter("CDN_Auto", (int)cod + User.m_nCdnCode);

    /// <summary>
    /// Fetches the current story and then the next, unless that is under way. A failure waits for the next call.
    /// </summary>
    private void StartPrefetch()
    {
        if (_downloadTask is not { IsRunning: true })
        {
            _downloadTask = StartCoroutine(CheckDownloadNextStory());
        }
    }

    private static IEnumerable<Wait> CheckDownloadNextStory()
    {
        yield return Wait.Frames(PrefetchDelayFrames);
        if (!User.CheckNetworkConnection() || !Layers.HasContentServer)
        {
            yield break;
        }

        // The probe runs only while the code is 0. After a switch, later calls skip it and stay
        // with the other server.
        if (User.m_nCdnCode == 0)
        {
            var probe = Layers.CheckCdnCanDownload();
            yield return LayerManagement.AnswerOf(probe);
            if (!probe.Succeeded)
            {
                User.m_nCdnCode = LayerManagement.AlternateCdnCode;
                Layers.CustomWebRequestURL();
                yield return Layers.LoadRemoteCatalog();
            }
        }

        // The filter is lazy: whether the second story is needed is asked only after the first has
        // been dealt with.
        int[] stories = [User.GetCurStoryId(), User.GetStoryIdOfIndex(User.GetUnlockStoryNum() + 1)];
        foreach (var story in stories.Where(Layers.NeedDownloadStoryAsset))
        {
            LogEvent(DownloadCode.Started);
            var (download, deadline) = (Layers.DownloadStorySceneAsync(story), Time.Elapsed + DownlAssetLayer.m_fTimeout);
            yield return Wait.Until(() => download.IsDone || Time.Elapsed > deadline);
            if (!download.IsDone)
            {
                LogEvent(DownloadCode.TimedOut);
                yield break;
            }

            Layers.RemoveDownloadDic(story);
            // Success is judged by the story being on the device, not by what the transfer
            // reports.
            var isHere = GameCenter.IsStoryOnDevice(story);
            LogEvent(isHere ? DownloadCode.Arrived : DownloadCode.Failed);
            if (!isHere)
            {
                yield break;
            }
        }
    }

    /// <summary>Goes on to what the player had asked for before the download.</summary>
    private bool DownlAssetShowLayerDelegate(int num1)
    {
        // Looked up before anything is dismissed, because whether the theme screen was open
        // decides below between a preview and the story itself.
        var themes = Layers.GetLayer("ThemeLayer");
        Layers.GetLayer("SoSLayer")?.LayerDismiss();
        themes?.LayerDismiss();
        if (num1 == DownloadedForMap)
        {
            Layers.ShowLayer(LayerType.KSosLayer);
        }
        else if (User.CheckIsStoryScene(num1))
        {
            EnterDownloadedStory(num1, isPreview: themes is not null);
        }

        return true;
    }

    private void EnterDownloadedStory(int storyId, bool isPreview)
    {
        User.SetGameBgType(storyId);
        if (!User.CheckThemeItemBuy(ThemeLayerItem.kThemeLayerItem_GameBg, User.GetCurStoryId()))
        {
            User.AddThemeLayerBuyItem(ThemeLayerItem.kThemeLayerItem_GameBg, User.GetCurStoryId());
        }

        if (isPreview)
        {
            Layers.ShowLayer(LayerType.KPreviewLayer, storyId, User.GetCardFaceType(), num4: User.GetCardBgType());
        }
        else
        {
            ShowHelpLayer(showCutScene: true);
        }
    }
}
