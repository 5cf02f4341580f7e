/*
 * Checks that UIList turns a list of items into rows, lays them end to end and sizes the scroll
 * content to fit. List builds a canvas, a scroll view and its content, and RowTemplate makes the
 * prefab whose Row prints its item. The tests fill the list with Initialize, change the items and
 * call Refresh, then compare row objects, offsets and text. Where rows are removed, a frame is run
 * before checking that their objects are gone.
 */
using System.Numerics;
using Deadbounce.Content.Interface;
using Deadbounce.Engine.Interface;
using Deadbounce.Engine.Resources;
using Deadbounce.Engine.Scenes;
using Deadbounce.Game.Tests.Support;
using Deadbounce.Game.UI.Lists;

namespace Deadbounce.Game.Tests.UI.Lists;

[Collection(RuntimeCollection.Name)]
public sealed class UIListTests : IDisposable
{
    private readonly UiStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>A row that shows its item and is as tall as its item says.</summary>
    private sealed class Row : UIListElement<int>
    {
        /// <summary>
        /// Counts Refresh calls only, which tells a row kept and updated in place from one built
        /// anew, whose count is still 0.
        /// </summary>
        public int refreshes;

        public string shown => Get<Text>()!.text;

        public override void Initialize(UIList<int> parent, int listIndex)
        {
            // The base call comes first because Show reads item, which belongs to the base class
            // and depends on the parent and index given here.
            base.Initialize(parent, listIndex);
            Show();
        }

        public override void Refresh()
        {
            refreshes++;
            Show();
        }

        private void Show() => Get<Text>()!.text = item.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The rect and contentBounds get the same size, so the expected offsets are plain sums of the
    /// row sizes whichever of the two the list measures.
    /// </summary>
    private static Template RowTemplate(float width = 400, float height = 100) => Ui.Template("Row", root =>
    {
        root.SizeDelta = new Vector2(width, height);
        root.Object.Add(new Text());
        root.Object.Add(new Row { contentBounds = ListBounds.OfSize(width, height) });
    });

    private static UIList<int> List(Template row, bool vertical = true)
    {
        var canvas = UiStage.Canvas();
        var view = UiStage.Rect(canvas.Rect, "Friends", new Vector2(600, 500));
        var content = LayoutRect.Create("Content", view);
        // Content hangs from the top edge and stretches across the view, so rows further down have
        // negative y and the content's height is free to follow the rows.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        view.Object.Add(new ScrollView { content = content, horizontal = !vertical, vertical = vertical });
        var list = view.Object.Add(new UIList<int> { elementPrefab = row });
        UiStage.Tick();
        return list;
    }

    private static Row RowAt(UIList<int> list, int index) => (Row)list.elements[index];

    [Fact]
    public void An_empty_list_has_no_elements_and_no_height()
    {
        var list = List(RowTemplate());
        list.Initialize(new List<int>());
        Assert.Empty(list.elements);
        Assert.Equal(0f, ((ScrollView)list.Get<ScrollView>()!).content!.Size.Y);
    }

    [Fact]
    public void Elements_stack_down_the_content_without_gaps_and_the_content_fits_them()
    {
        var list = List(RowTemplate());
        list.Initialize(new List<int> { 10, 20, 30 });

        var content = list.Get<ScrollView>()!.content!;
        Assert.Equal(300f, content.Size.Y);
        for (var i = 0; i < 3; i++)
        {
            var row = RowAt(list, i);
            Assert.Same(content, row.Transform.Parent);
            // Rows of 100 sit at 0, -100 and -200, and their total gives the content height of
            // 300.
            Assert.Equal(new Vector2(0, -100 * i), ((LayoutRect)row.Transform).AnchoredPosition);
            Assert.Equal(((i + 1) * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), row.shown);
        }
    }

    [Fact]
    public void A_refresh_keeps_the_first_elements_removes_the_rest_and_makes_only_what_is_missing()
    {
        var items = new List<int> { 1, 2, 3, 4, 5 };
        var list = List(RowTemplate());
        list.Initialize(items);
        // The objects are captured before the refresh, so identity can show which rows were reused
        // and which were replaced.
        var firstThree = Enumerable.Range(0, 3).Select(i => RowAt(list, i).Object).ToArray();
        var lastTwo = Enumerable.Range(3, 2).Select(i => RowAt(list, i).Object).ToArray();

        // The caller's own list is edited and never handed over again, so Refresh has to read the
        // items through the reference given to Initialize.
        items.RemoveRange(3, 2);
        items[0] = 9;
        list.Refresh();
        UiStage.Tick();
        Assert.All(lastTwo, o => Assert.False(o.Exists));
        Assert.Equal(firstThree, list.elements.Select(e => e.Object));
        Assert.Equal("9", RowAt(list, 0).shown);
        // A count of 1 means the three kept rows were updated once each, not rebuilt.
        Assert.All(list.elements, e => Assert.Equal(1, ((Row)e).refreshes));
        Assert.Equal(300f, list.Get<ScrollView>()!.content!.Size.Y);

        items.Add(6);
        list.Refresh();
        Assert.Equal(4, list.elements.Count);
        Assert.Same(firstThree[0], list.elements[0].Object);
        Assert.Equal("6", RowAt(list, 3).shown);
    }

    [Fact]
    public void Elements_of_different_heights_stack_each_at_the_running_offset()
    {
        var list = List(RowTemplate(height: 100));
        var tall = RowTemplate(height: 250);
        list.Initialize(new List<int> { 1 });
        // The new prefab applies only to rows still missing. The first row keeps its height of 100
        // and the two added ones are 250, so they start at -100 and -350 and end at 600.
        list.elementPrefab = tall;
        list.items!.Add(2);
        list.items.Add(3);
        list.Refresh();

        var positions = list.elements.Select(e => ((LayoutRect)e.Transform).AnchoredPosition.Y).ToArray();
        Assert.Equal([0f, -100f, -350f], positions);
        Assert.Equal(600f, list.Get<ScrollView>()!.content!.Size.Y);
    }

    [Fact]
    public void A_list_that_scrolls_sideways_lays_its_elements_across()
    {
        // In a sideways list the row width of 150 sets the step, giving offsets 0, 150 and 300 and
        // a content width of 450.
        var list = List(RowTemplate(width: 150), vertical: false);
        list.Initialize(new List<int> { 1, 2, 3 });

        var positions = list.elements.Select(e => ((LayoutRect)e.Transform).AnchoredPosition.X).ToArray();
        Assert.Equal([0f, 150f, 300f], positions);
        Assert.Equal(450f, list.Get<ScrollView>()!.content!.Size.X);
    }

    [Fact]
    public void Filling_a_list_again_replaces_its_elements()
    {
        var list = List(RowTemplate());
        list.Initialize(new List<int> { 1, 2 });
        var old = list.elements.Select(e => e.Object).ToArray();

        // Unlike Refresh, a second Initialize keeps no row, even for an index that existed before.
        list.Initialize(new List<int> { 7 });
        UiStage.Tick();
        Assert.All(old, o => Assert.False(o.Exists));
        Assert.Single(list.elements);
        Assert.Equal("7", RowAt(list, 0).shown);
    }
}
