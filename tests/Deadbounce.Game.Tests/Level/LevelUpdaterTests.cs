/*
 * Covers the table of level updates: LevelUpdater loads it from a local file, merges downloaded
 * tables into it by version, and LevelInfo applies its entries. Some tests pass bytes straight to
 * OnLoadLevelData, while others go through UpdateLevelData and a loopback socket. Download results
 * arrive through the MainThread queue, so those tests have to poll it. The updater, address and
 * platform services are static, so the constructor sets them up for each test. Initialize reads
 * the local file, so a test writes that file first.
 */
using System.Net;
using System.Net.Sockets;
using Deadbounce.Engine.Platform;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Level.Catalogue;
using Deadbounce.Game.Level.Files;
using Deadbounce.Game.Level.Updates;

namespace Deadbounce.Game.Tests.Level;

[Collection("Runtime")]
public sealed class LevelUpdaterTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "level-updates-" + Guid.NewGuid().ToString("N"));
    private readonly string _oldFolder = PlatformServices.DataFolder;

    public LevelUpdaterTests()
    {
        Runtime.ResetAll();
        LevelUpdater.Reset();
        Directory.CreateDirectory(_folder);
        PlatformServices.DataFolder = _folder;
        PlatformServices.Downloads = new HttpDownloadService();
        // An empty address turns downloading off, so a test must set one to reach the network.
        LevelServerUpdate.address = "";
    }

    public void Dispose()
    {
        LevelUpdater.Reset();
        LevelServerUpdate.address = "";
        PlatformServices.DataFolder = _oldFolder;
        Directory.Delete(_folder, true);
    }

    private string LocalFile => Path.Combine(_folder, LevelUpdater.cachedDataPath);

    /// <summary>
    /// Uses the updater's own encoder, so comparing against it checks the entries and their order
    /// rather than the byte layout.
    /// </summary>
    private static byte[] Table(params (int id, int version, float mod)[] entries) =>
        LevelUpdater.Encode(entries.Select(e => new LevelUpdateData(e.id, e.version, e.mod)));

    [Fact]
    public void A_download_merges_by_version_and_the_local_file_holds_the_whole_table()
    {
        File.WriteAllBytes(LocalFile, Table((1, 3, 1.5f), (2, 1, 1.1f)));
        LevelUpdater.Initialize();
        // Level 1 has version 3 on both sides, so the local 1.5 stays and 9 is ignored. Level 2
        // goes from version 1 to 4 and takes 0.8, and level 7 is new and is added.
        LevelUpdater.OnLoadLevelData(Table((1, 3, 9f), (2, 4, 0.8f), (7, 1, 1.2f)));
        Assert.Equal(1.5f, LevelUpdater.GetLevelData(1)!.difficultyModifier);
        Assert.Equal((4, 0.8f), (LevelUpdater.GetLevelData(2)!.version, LevelUpdater.GetLevelData(2)!.difficultyModifier));
        Assert.Equal(Table((1, 3, 1.5f), (2, 4, 0.8f), (7, 1, 1.2f)), File.ReadAllBytes(LocalFile));
        // Saving must leave no temporary file beside the table.
        Assert.Single(Directory.GetFiles(_folder));
    }

    /// <summary>
    /// Each row is refused as a whole with the one warning it names. The entry stored beforehand
    /// shows that neither the table in memory nor the local file is touched.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 2, 0, 0, 0, 0, 0, 0, 0 }, "Incorrect version")]
    [InlineData(new byte[] { 1, 0, 0, 0, 5, 0, 0, 0, 1, 0 }, "damaged")]
    [InlineData(new byte[] { 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 1, 0, 0, 0, 0xC0, 0x7F }, "finite")]
    [InlineData(new byte[] { 1, 0 }, "damaged")]
    public void A_bad_download_changes_nothing(byte[] download, string warning)
    {
        File.WriteAllBytes(LocalFile, Table((1, 3, 1.5f)));
        LevelUpdater.Initialize();
        using var log = new LogCapture();
        LevelUpdater.OnLoadLevelData(download);
        Assert.Contains(warning, Assert.Single(log.Warnings));
        Assert.Equal(Table((1, 3, 1.5f)), File.ReadAllBytes(LocalFile));
        Assert.Single(LevelUpdater.levelData);
    }

    [Fact]
    public void A_damaged_local_file_gives_an_empty_table_and_a_warning()
    {
        // Without its last two bytes the table is given up entirely; no part of it is kept.
        File.WriteAllBytes(LocalFile, Table((1, 3, 1.5f))[..^2]);
        using var log = new LogCapture();
        LevelUpdater.Initialize();
        Assert.Empty(LevelUpdater.levelData);
        Assert.Contains("damaged", Assert.Single(log.Warnings));
    }

    [Fact]
    public void A_request_with_a_success_callback_answers_at_once_without_downloading()
    {
        LevelUpdater.Initialize();
        // A non-empty address is set so that the missing download is due to the success callback
        // and not to an empty address.
        LevelServerUpdate.address = "http://127.0.0.1:9";
        var called = 0;
        LevelUpdater.UpdateLevelData(() => called++, null);
        Assert.Equal(1, called);
        // Nothing waits in the queue and nothing was polled, so the callback ran inside
        // UpdateLevelData.
        Assert.Equal(0, MainThread.Pending);
        Assert.False(File.Exists(LocalFile));
    }

    [Fact]
    public void A_newer_entry_replaces_the_modifier_and_the_reported_version()
    {
        // Entry 10 has version 5 against build version 4 and wins. Entry 11 has version 3 against
        // 3, and a tie leaves the record's modifier at its initial 1.
        File.WriteAllBytes(LocalFile, Table((10, 5, 2f), (11, 3, 2f)));
        LevelUpdater.Initialize();
        var newer = new LevelInfo { levelId = 10, _buildVersion = 4 };
        var older = new LevelInfo { levelId = 11, _buildVersion = 3 };
        var data = new LevelData();
        newer.UpdateLevelData(data);
        Assert.Equal((2f, 5), (data.spawnManager.difficultyModifier, newer.version));
        var other = new LevelData();
        older.UpdateLevelData(other);
        Assert.Equal((1f, 3), (other.spawnManager.difficultyModifier, older.version));
    }

    [Fact]
    public async Task The_table_is_refreshed_over_http_from_the_address_setting()
    {
        LevelUpdater.Initialize();
        using var server = new LoopbackServer(Table((3, 2, 1.25f)));
        LevelServerUpdate.address = server.address;
        var failed = 0;
        // The success callback is null because passing one would answer at once and skip the
        // download.
        LevelUpdater.UpdateLevelData(null, () => failed++);
        await PumpUntil(() => LevelUpdater.GetLevelData(3) is not null);
        // The address ends in a slash, yet the requested path has only one before the file name.
        Assert.Equal("/level_data.bytes", server.requestedPath);
        Assert.Equal(1.25f, LevelUpdater.GetLevelData(3)!.difficultyModifier);
        Assert.Equal(0, failed);
        Assert.True(File.Exists(LocalFile));
    }

    [Fact]
    public async Task A_server_that_does_not_answer_times_out_and_calls_the_failure()
    {
        LevelUpdater.Initialize();
        // The listener is started but does not accept or answer. The system still completes the
        // connection, so the request hangs until the timeout instead of being refused.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        LevelServerUpdate.address = $"http://127.0.0.1:{((IPEndPoint)silent.LocalEndpoint).Port}";
        LevelServerUpdate.timeout = TimeSpan.FromMilliseconds(300);
        try
        {
            using var log = new LogCapture();
            var failed = 0;
            LevelUpdater.UpdateLevelData(null, () => failed++);
            await PumpUntil(() => failed > 0);
            Assert.StartsWith("Failed to download level file: ", Assert.Single(log.Warnings));
            Assert.Empty(LevelUpdater.levelData);
        }
        finally
        {
            // The timeout is static and Dispose does not touch it, so it is put back here even if
            // an assertion fails.
            LevelServerUpdate.timeout = TimeSpan.FromSeconds(10);
        }
    }

    /// <summary>
    /// The false result tells the caller that no request was started.
    /// </summary>
    [Fact]
    public void An_empty_address_downloads_nothing() => Assert.False(LevelServerUpdate.LoadFile(_ => { }, () => { }));

    /// <summary>
    /// Runs queued callbacks until the condition holds or ten seconds pass. The last assertion
    /// turns running out of time into a failure here, before the caller checks results that have
    /// not arrived.
    /// </summary>
    private static async Task PumpUntil(Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < until)
        {
            MainThread.Poll();
            await Task.Delay(10);
        }
        Assert.True(done());
    }

    /// <summary>A one-file HTTP server on a free loopback port.</summary>
    private sealed class LoopbackServer : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly byte[] _body;

        public LoopbackServer(byte[] body)
        {
            _body = body;
            // HttpListener needs a definite port in its prefix, so a TcpListener on port 0 lets
            // the system pick a free one. The probe must stop before the HTTP listener can bind
            // that port.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            // HttpListener accepts only prefixes that end in a slash.
            address = $"http://127.0.0.1:{port}/";
            _listener.Prefixes.Add(address);
            _listener.Start();
            // Serve runs as far as its first wait and then goes on in the background, so the
            // constructor returns before a request arrives.
            _ = Serve();
        }

        public string address { get; }

        public string? requestedPath { get; private set; }

        /// <summary>
        /// Closing the listener ends a pending GetContextAsync with an exception, which Serve
        /// catches, so a test that sent no request still ends quietly.
        /// </summary>
        public void Dispose() => _listener.Close();

        /// <summary>
        /// Answers a single request and then finishes; a second one would get no reply.
        /// </summary>
        private async Task Serve()
        {
            try
            {
                var context = await _listener.GetContextAsync();
                // Set before the body is sent, so the path is there by the time a client has
                // received its table.
                requestedPath = context.Request.Url?.AbsolutePath;
                context.Response.ContentLength64 = _body.Length;
                await context.Response.OutputStream.WriteAsync(_body);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
            }
        }
    }
}
