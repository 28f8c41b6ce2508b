namespace Mendwell.Game.Events;

/// <summary>A slot whose currency can also be earned by watching a few videos a day.</summary>
public abstract class VideoSlot(string keySuffix, int winsToOpen, MessageType endMessage, int firstIndex = 0)
    : CurrencySlot(keySuffix, winsToOpen, endMessage, firstIndex)
{
    protected const int VideosADay = 5;

    private readonly StoredInt _videosLeft = StoredInt.Count($"m_nActivity{keySuffix}CanAdNum", VideosADay);

    /// <summary>The videos left today.</summary>
    public int GetCanAdNum() => _videosLeft.Value;

    public void SetCanAdNum(int videos) => _videosLeft.Value = videos;

    /// <summary>Uses up one of today's videos.</summary>
    public void AddCanAdNum() => _videosLeft.Add(-1);
}
