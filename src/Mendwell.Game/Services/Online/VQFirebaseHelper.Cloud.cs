using System.Text.Json;
using System.Text.Json.Nodes;
using static Mendwell.Game.Framework.MessageType;

namespace Mendwell.Game.Services;

// The user's two cloud documents: the whole progress, and a snapshot to recognise it by. A transfer does nothing while
// another of its kind runs, before the services have started, or with nobody signed in.
public sealed partial class VQFirebaseHelper
{
    private ICloudDatabase? m_pFirebaseFirestore;
    private bool m_bSetCloudData;
    private bool m_bGetCloudData;
    private bool m_bCloudDataSnapshot;

    private string UserDocument => $"users/{m_pUserId}";

    private string AllData => $"{UserDocument}/AllData";

    private string DataDocument => $"{AllData}/UserData";

    private string SnapshotDocument => $"{AllData}/Snapshot";

    private ICloudDatabase? UsersDatabase => IsLogin() ? m_pFirebaseFirestore : null;

    public void SetCloudData()
    {
        if (m_bSetCloudData || UsersDatabase is not { } database)
        {
            return;
        }

        m_bSetCloudData = true;
        var records = UserData.Instance.GetCloudRecords();
        database.Merge([(SnapshotDocument, Fields(CloudSnapshot.OfDevice())), (DataDocument, Fields(records))], isCommitted =>
        {
            m_bSetCloudData = false;
            Notify(isCommitted ? kMessageType_DataUploadedSucceed : kMessageType_DataUploadedFail);
        });
    }

    /// <summary>Replaces the progress with the cloud's. A document that is missing or damaged changes nothing.</summary>
    public void GetCloudData()
    {
        if (m_bGetCloudData || UsersDatabase is not { } database)
        {
            return;
        }

        m_bGetCloudData = true;
        database.Read(DataDocument, (_, document) =>
        {
            m_bGetCloudData = false;
            var isRestored = Parse<CloudRecords>(document) is { } records && UserData.Instance.TryRestore(records);
            Notify(isRestored ? kMessageType_DataDownloadSucceed : kMessageType_DataDownloadFail);
            if (isRestored && UserData.Instance.GetDidRemoveAd())
            {
                VQADHelper.HideBanner();
            }
        });
    }

    /// <summary>
    /// A read that fails sends nothing: "there is no snapshot" would have the cloud's copy overwritten unasked.
    /// </summary>
    public void GetCloudDataSnapshot()
    {
        if (m_bCloudDataSnapshot || UsersDatabase is not { } database)
        {
            return;
        }

        m_bCloudDataSnapshot = true;
        database.Read(SnapshotDocument, (isRead, document) =>
        {
            m_bCloudDataSnapshot = false;
            if (isRead && document is null)
            {
                Notify(kMessageType_GetCloudDataSnapshotFail);
            }
            else if (Parse<CloudSnapshot>(document) is { } snapshot)
            {
                snapshot.Remember();
                var hasTime = UserData.Instance.GetCloudTimeStr().Length > 0;
                Notify(hasTime ? kMessageType_GetCloudDataSnapshotSucceed : kMessageType_GetCloudDataSnapshotFail);
            }
        });
    }

    private static JsonObject Fields<T>(T record) => JsonSerializer.SerializeToNode(record)!.AsObject();

    private static T? Parse<T>(JsonObject? document)
        where T : class
    {
        try
        {
            if (document is not null)
            {
                return document.Deserialize<T>();
            }

            Log.Warn("A cloud document is missing or could not be read.");
        }
        catch (JsonException failure)
        {
            Log.Warn($"A cloud document is damaged: {failure.Message}");
        }

        return null;
    }
}
