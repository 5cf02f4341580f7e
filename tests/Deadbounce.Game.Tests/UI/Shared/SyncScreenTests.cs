/*
 * Checks the conflict window and the sync symbol by showing them directly on a running ShopStage,
 * since no button in these tests leads to them. Find fetches the component from the persistent
 * interface, and the stage's taps and lookups then check what the player would see.
 */
using Deadbounce.Game.Foundation.Storage;
using Deadbounce.Game.Meta.Progress;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Persistent;
using Deadbounce.Game.UI.Sync;

namespace Deadbounce.Game.Tests.UI.Shared;

/// <summary>The conflict window and the sync symbol, which stand in the screen root for a synchronisation the game does not do.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class SyncScreenTests : IDisposable
{
    private readonly ShopStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Inactive objects are included because the components are fetched before they are shown.
    /// </summary>
    private static T Find<T>() where T : class => UIPersistentElements.instance!.Object.GetInChildren<T>(includeInactive: true)!;

    [Theory]
    [InlineData("Remote", false)]
    [InlineData("Local", true)]
    public void Choosing_a_record_reports_whether_it_was_the_local_one_and_a_hidden_window_reports_nothing(string row, bool local)
    {
        var remote = new HX4ProgressData();
        remote.InitializeValues(new UnsavedFile());
        // Levels count from zero in the record and from one on the board, so 11 appears as 12.
        remote.currentLevel = 11;
        var answers = new List<bool>();
        var window = Find<UIConflictWindow>();

        window.Show(remote, _TEMP_Progress.progress!, answers.Add);
        _stage.Run(0.5f);
        Assert.Equal("12", _stage.TextOf("ConflictWindow/Remote/Board/Level"));
        _stage.Tap("ConflictWindow/" + row + "/Choose");
        _stage.Run(0.5f);
        // Chooses again once the window has closed. If that were reported, the list would hold a
        // second answer.
        window.ChooseProgressData(window.localData!);

        Assert.Equal([local], answers);
        Assert.False(_stage.Shows("ConflictWindow"));
        Assert.False(_stage.Shows("ConflictDim"));
    }

    [Fact]
    public void The_sync_symbol_hides_itself_fifteen_seconds_after_it_was_shown()
    {
        Find<UISyncIcon>().Show();
        // Stops just short of 15 seconds; the half second that follows reaches 15.3.
        _stage.Run(14.8f);
        Assert.True(_stage.Shows("SyncIcon"));

        _stage.Run(0.5f);

        Assert.False(_stage.Shows("SyncIcon"));
    }
}
