namespace Mendwell.Game.Story;

/// <summary>Downloads a story and goes on into it, or says why it could not. It closes by itself, never by the player.</summary>
public sealed partial class DownlAssetLayer : VQLayer
{
    /// <summary>How long anyone waits for a download. It then goes on unwatched, for a later screen to share.</summary>
    public const float m_fTimeout = 30;

    private const float FinishSeconds = 1;
    private const float NoticeSeconds = 3;

    private int m_nStoryId;

    private static LayerManagement Layers => LayerManagement.Instance;

    private static UserData User => UserData.Instance;

    public bool Init(int storyId)
    {
        InitLayer();
        m_nStoryId = storyId;
        SetProgress(0);
        LogEvent(DownloadCode.Started);
        StartCoroutine(DownloadAndTrackProgress());
        return true;
    }

    public override void LayerDismiss()
    {
        // Neither the back key nor anyone else may end the wait.
    }

    private static void LogEvent(DownloadCode code) =>
        VQFirebaseHelper.Instance.LogEvent_1Parameter("CDN", (int)code + User.m_nCdnCode);

    private static IEnumerable<Wait> RetryDownload()
    {
        User.m_nCdnCode = LayerManagement.AlternateCdnCode;
        Layers.CustomWebRequestURL();
        yield return Layers.LoadRemoteCatalog();
        LogEvent(DownloadCode.Started);
    }

    private IEnumerable<Wait> DownloadAndTrackProgress()
    {
        if (!Layers.HasContentServer)
        {
            Fail(DownloadCode.NotStarted);
            yield break;
        }

        if (User.m_nCdnCode == 0)
        {
            var probe = Layers.CheckCdnCanDownload();
            yield return LayerManagement.AnswerOf(probe);
            if (!probe.Succeeded)
            {
                LogEvent(DownloadCode.Failed);
                yield return Wait.For(StartCoroutine(RetryDownload()));
            }
        }

        var download = Layers.DownloadStorySceneAsync(m_nStoryId);
        for (var start = Time.Elapsed; !download.IsDone;)
        {
            if (Time.Elapsed - start > m_fTimeout)
            {
                Fail(DownloadCode.TimedOut);
                yield break;
            }

            SetProgress(download.Progress * 100);
            yield return Wait.Frame;
        }

        SetProgress(download.Progress * 100);
        yield return Wait.Seconds(FinishSeconds);
        Layers.RemoveDownloadDic(m_nStoryId);
        Finish();
    }

    // Only the files count, whatever the download says of itself.
    private void Finish()
    {
        if (!GameCenter.IsStoryOnDevice(m_nStoryId))
        {
            Fail(DownloadCode.Failed);
            return;
        }

        SetProgress(100);
        Layers.ShowLayer(LayerType.KDownlAssetShowLayerDelegate, m_nStoryId);
        LogEvent(DownloadCode.Arrived);
        CloseLayerDismiss();
    }

    private void Fail(DownloadCode code)
    {
        LogEvent(code);
        ShowFailure(Layers.HasContentServer ? Texts.DownloadFailed : Texts.NoContentServer);
        this.Delay(NoticeSeconds, CloseLayerDismiss);
    }

    private void CloseLayerDismiss() => base.LayerDismiss();
}
