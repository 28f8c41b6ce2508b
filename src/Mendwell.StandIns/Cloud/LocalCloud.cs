/*
 * Runs each database request through AsOwner, which waits for the service's reply, checks the user
 * and the paths, and only then does the file work and reports success. A user's documents share
 * one file, so a change reads the whole file, alters the dictionary and writes it all back.
 */
using System.Text.Json.Nodes;

namespace Mendwell.StandIns;

/// <summary>
/// Keeps documents in the <see cref="CloudFolder"/>. Only the user who is signed in can reach them, and only their own.
/// </summary>
internal sealed class LocalCloud(IAccountService accounts) : ICloudDatabase
{
    private static CloudFolder Folder => CloudFolder.Current;

    public void Read(string path, Action<bool, JsonObject?> onRead)
    {
        // Filled by the work before onRead runs. A path with no document still succeeds, with
        // null.
        JsonObject? document = null;
        AsOwner([path], user => document = Folder.Read(user).GetValueOrDefault(path), isRead => onRead(isRead, document));
    }

    public void Merge(IReadOnlyList<(string Path, JsonObject Fields)> batch, Action<bool> onCommitted)
    {
        // The paths are enumerated only after the delay, so the batch must stay unchanged until
        // the answer.
        AsOwner(batch.Select(write => write.Path), Commit, onCommitted);

        void Commit(string user)
        {
            var documents = Folder.Read(user);
            foreach (var (path, fields) in batch)
            {
                var document = documents[path] = documents.GetValueOrDefault(path) ?? [];
                foreach (var (name, value) in fields)
                {
                    // A JSON node can have only one parent, so the value is cloned. Nested objects
                    // are replaced whole, and a null is stored rather than taken as a removal.
                    document[name] = value?.DeepClone();
                }
            }

            Folder.Write(user, documents);
        }
    }

    public void List(string collection, Action<IReadOnlyList<string>?> onListed)
    {
        var paths = new List<string>();
        AsOwner([collection], Collect, isListed => onListed(isListed ? paths : null));

        // A damaged file lists as empty, so that its owner can still delete it.
        void Collect(string user) =>
            CloudFolder.Try(() => paths.AddRange(Folder.Read(user).Keys.Where(path => IsIn(path, collection))));
    }

    public void Delete(string path, Action<bool> onDeleted)
    {
        AsOwner([path], Remove, onDeleted);

        // The user's own document is the file itself.
        void Remove(string user)
        {
            if (path == RootOf(user))
            {
                Folder.Delete(user);
            }
            else
            {
                Folder.Write(user, Folder.Read(user).Where(document => document.Key != path).ToDictionary());
            }
        }
    }

    internal static string RootOf(string user) => $"users/{user}";

    /// <summary>
    /// The added slashes keep users/ab from counting as inside users/a, while a path still lies in
    /// itself.
    /// </summary>
    private static bool IsIn(string path, string parent) => $"{path}/".StartsWith($"{parent}/", StringComparison.Ordinal);

    /// <summary>
    /// The user is read after the delay, so signing out meanwhile fails the request.
    /// </summary>
    private void AsOwner(IEnumerable<string> paths, Action<string> work, Action<bool> onDone) =>
        Replies.Later(ServiceName.Cloud, isOk => onDone(
            isOk
            && accounts.CurrentUserId is { } user
            && paths.All(path => IsIn(path, RootOf(user)))
            && CloudFolder.Try(() => work(user))));
}
