/*
 * Tests the HTTP and file cache methods of Base against a loopback server. Await starts a request,
 * steps the game and returns the value its callback received. Cache entries are keyed by address
 * and version, so tests switch the server's reply between calls: an old text proves a cache hit, a
 * new one a fetch.
 */
namespace Kestrune.Tests;

public sealed class DownloadTests : IDisposable
{
    readonly LoopbackServer server = new() { Reply = "hello" };
    readonly GameDriver game = GameDriver.Bare();
    readonly Base client = Scenes.Root.Add(new Base());

    public DownloadTests() => game.Device.Http.Server = server.Send;

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    [Theory]
    [InlineData(null, null, "GET", false)]
    [InlineData("{}", null, "POST", true)]
    [InlineData("{}", "text/plain", "POST", false)]
    public void A_body_is_posted_as_uncached_json_unless_it_has_a_type(string? body, string? type, string method, bool hasDefaults)
    {
        // Without a header dictionary, a body gets the JSON type and no-store; a caller's own type
        // replaces both defaults. A null body turns the request into a GET.
        var header = type == null ? null : new Dictionary<string, string> { ["Content-Type"] = type };

        var reply = Await<HttpTransfer>(done => client.Download(server.Url, body?.GetBytes(), header, done));

        Assert.Equal(("hello", method), (reply.Text, server.LastRequest.Split(' ')[0]));
        Assert.Equal(
            (hasDefaults, hasDefaults), (server.LastRequest.Contains("application/json"), server.LastRequest.Contains("no-store")));
    }

    [Fact]
    public void Each_version_is_fetched_once_and_failures_are_not_cached()
    {
        string Load(int version) => Await<HttpTransfer>(done => client.LoadFromCacheOrDownload(server.Url, version, done)).Text;
        Assert.Equal("hello", Load(1));

        (server.Status, server.Reply) = (404, "missing");
        // Version 1 still answers from the cache. Version 2 hands over the text of the 404 but
        // doesn't store it, so the next load fetches again, making three calls in total.
        Assert.Equal(("hello", "missing"), (Load(1), Load(2)));

        (server.Status, server.Reply) = (200, "newer");
        Assert.Equal(("newer", "hello", 3), (Load(2), Load(1), game.Device.Http.Calls.Count));
    }

    [Fact]
    public void A_path_is_given_only_when_the_file_is_there()
    {
        string PathOf(int version) => Await<string>(done => client.GetFileFromCacheOrDownload(server.Url, version, done));
        Assert.Equal("hello", File.ReadAllText(PathOf(1)));

        // A directory under the cache file's name makes the save fail, so the download succeeds
        // but an empty path is returned.
        Directory.CreateDirectory(Path.Combine(Platform.DataFolder, Base.CacheFileName(server.Url, 2)));
        game.AllowError("Can't save the file: ");
        Assert.Equal("", PathOf(2));

        server.Status = 500;
        Assert.Equal("", PathOf(3));
        Assert.NotEqual("", PathOf(1));
    }

    [Fact]
    public void A_download_for_the_cache_longer_than_any_bundle_is_dropped_and_leaves_no_file()
    {
        // One byte over the limit of 32 MiB, that is 33,554,433 bytes. The caller gets an error
        // and no text, and no partial file may remain.
        server.Flood = ((32 << 20) + 1, false);

        var reply = Await<HttpTransfer>(done => client.LoadFromCacheOrDownload(server.Url, 1, done));

        Assert.Equal(("", HttpTransfer.TooLong(32 << 20)), (reply.Text, reply.Error));
        Assert.Empty(Directory.GetFiles(Platform.DataFolder));
    }

    public static TheoryData<string> NoCopies => ["pipe", "link to an endless device", "empty file", "sparse file longer than any download"];

    [Theory]
    [MemberData(nameof(NoCopies))]
    public void What_stands_in_a_cache_files_place_but_is_no_copy_is_not_read_and_is_fetched_anew(string kind)
    {
        // Puts the chosen obstacle where the cache file of that version belongs, and returns its
        // path. It must run before the version is first requested.
        string Cached(int version)
        {
            var path = Path.Combine(Platform.DataFolder, Base.CacheFileName(server.Url, version));
            Directory.CreateDirectory(Platform.DataFolder);
            switch (kind)
            {
                case "pipe":
                    Pipe.Make(path);
                    break;
                case "link to an endless device":
                    // Reading this link would never reach an end, so the code under test has to
                    // reject it without reading to the end.
                    File.CreateSymbolicLink(path, "/dev/zero");
                    break;
                default:
                    using (var file = File.Create(path))
                    {
                        // Setting the length gives the size without writing any content; the
                        // larger one is a byte over the 32 MiB limit.
                        file.SetLength(kind == "empty file" ? 0 : (32 << 20) + 1);
                    }

                    break;
            }

            return path;
        }

        Cached(1);
        // Taken after the obstacle is made, so only the load is measured. The 8 MiB bound would be
        // broken by reading the oversized file into memory.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal("hello", Await<HttpTransfer>(done => client.LoadFromCacheOrDownload(server.Url, 1, done)).Text);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 8 << 20);

        var path = Cached(2);
        Assert.Equal(path, Await<string>(done => client.GetFileFromCacheOrDownload(server.Url, 2, done)));
        // The same path now holds the downloaded text, so the obstacle was replaced rather than
        // bypassed.
        Assert.Equal("hello", File.ReadAllText(path));

        // The changed reply would show up if version 1 were fetched again; two calls mean one per
        // version.
        server.Reply = "not asked again";
        Assert.Equal("hello", Await<HttpTransfer>(done => client.LoadFromCacheOrDownload(server.Url, 1, done)).Text);
        Assert.Equal(2, game.Device.Http.Calls.Count);
    }

    /// <summary>
    /// Fails unless the callback runs exactly once within five steps, so a lost or repeated
    /// callback is caught in each test that uses it.
    /// </summary>
    T Await<T>(Action<Action<T>> start)
    {
        List<T> results = [];
        start(results.Add);
        game.Step(5);
        return Assert.Single(results);
    }
}
