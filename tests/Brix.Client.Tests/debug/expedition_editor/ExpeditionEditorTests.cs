/*
 * Exercises the expedition editor through its real scene: seeds, generation, text export and
 * import, saved settings, the sliding panel and connection lines. Start builds a fresh host and
 * editor around a LocalStore in a temporary folder; the tests then fill in fields, call the
 * editor's handlers and compare LastGenerated with what the map view shows. The folder belongs to
 * the test instance, so a second Start within one test behaves as a restart over the same saved
 * files. Dispose destroys the scene objects before it deletes the folder.
 */
using Brix.Client.App;
using System.Numerics;
using Brix.Client.Debug.ExpeditionEditor;
using Brix.Client.Screens.Expedition;
using Brix.Client.Tests.Screens.Framework;
using Brix.Engine.Hosting;
using Editor = Brix.Client.Debug.ExpeditionEditor.ExpeditionEditor;
using QuillMoor.Game;

namespace Brix.Client.Tests.Debug.ExpeditionEditor;

[Collection(ScreensCollection.Name)]
public sealed class ExpeditionEditorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brix-expedition-editor-").FullName;
    private EngineHost? _host;

    public void Dispose()
    {
        Unload();
        Directory.Delete(_folder, true);
    }

    /// <summary>Destroys the tool's objects, so its map view's timer goes with them.</summary>
    private void Unload()
    {
        if (_host == null)
        {
            return;
        }

        // Both collections are copied with ToList because destroying a root at once can change the
        // collection being walked.
        foreach (var scene in _host.Scenes.LoadedScenes.ToList())
        {
            foreach (var root in scene.RootObjects.ToList())
            {
                root.Destroy(now: true);
            }
        }
    }

    /// <summary>
    /// Unloading comes first so that a second call leaves no live objects of the earlier host
    /// behind. The new host is made current and given its screen size before the scene is built,
    /// and two frames pass before a test touches the editor.
    /// </summary>
    private Editor Start()
    {
        Unload();
        _host = new EngineHost();
        _host.MakeCurrent();
        _host.Screen.Set(1920, 1080, 160);
        // Filled by the scene builder registered below, so it has a value only once the scene has
        // loaded; the null-forgiving return depends on that.
        Editor? editor = null;
        _host.Scenes.Register("EditorTest", scene => editor = ExpeditionEditorScene.Build(scene, Tests.Art.ArtFiles.Root, new LocalStore(_folder)));
        _host.Scenes.Load("EditorTest");
        _host.TickFrames(2, 1f / 30f);
        return editor!;
    }

    /// <summary>
    /// Flattens a map into one comparable string. A node at X 1, Y 0 with connections 1 and 2
    /// becomes "1:0:", its type, then ":1,2", and nodes are joined by semicolons. Node order
    /// counts, while ids are left out of the comparison.
    /// </summary>
    private static string Describe(IEnumerable<ExpeditionNodeDataSlim> nodes) =>
        string.Join(";", nodes.Select(n => $"{n.X}:{n.Y}:{n.Type}:{string.Join(",", n.Connections)}"));

    [Fact]
    public void A_set_seed_repeats_its_map_and_the_view_shows_every_column()
    {
        var editor = Start();
        editor.ExpeditionEditorGrid!.Seed!.Text = "4242";
        editor.OnGenerateClicked();
        var first = Describe(editor.LastGenerated);
        // A separate generator given the grid's own settings and the same seed must produce the
        // same map, so the result depends on nothing kept inside the editor.
        Assert.Equal(first, Describe(new ExpeditionMapGenerator().Generate(editor.ExpeditionEditorGrid.Data.ToParams(4242))));
        // X counts from zero, so a largest X of 5 means six columns.
        Assert.Equal(editor.LastGenerated.Max(n => n.X) + 1, editor.ExpeditionMapBehaviour!.Columns.Count);
        editor.OnGenerateClicked();
        Assert.Equal(first, Describe(editor.LastGenerated));

        // Seed "0" makes the editor ask RandomSeed for one. The queue hands out 1 and then 2,
        // which makes the two maps differ predictably, and a third request would throw. The field
        // must still read "0" afterwards, or the next click would repeat a fixed seed.
        var seeds = new Queue<int>([1, 2]);
        editor.RandomSeed = seeds.Dequeue;
        editor.ExpeditionEditorGrid.Seed.Text = "0";
        editor.OnGenerateClicked();
        var a = Describe(editor.LastGenerated);
        editor.OnGenerateClicked();
        Assert.NotEqual(a, Describe(editor.LastGenerated));
        Assert.Equal("0", editor.ExpeditionEditorGrid.Seed.Text);
    }

    [Fact]
    public void Every_shown_node_carries_the_editors_node_component_and_tapping_a_node_leaves_the_map_as_it_was()
    {
        var editor = Start();
        editor.ExpeditionEditorGrid!.Seed!.Text = "77";
        editor.OnGenerateClicked();
        var nodes = editor.ExpeditionMapBehaviour!.Columns.Values.SelectMany(c => c.Nodes.Values).ToList();
        Assert.NotEmpty(nodes);
        Assert.All(nodes, n => Assert.NotNull(n.Owner.GetComponent<ExpeditionMapNodeEditor>()));
        // A node with connection buttons is picked, as a tap there has the most controls that
        // could alter the map.
        var withButtons = nodes.First(n => n.Owner.GetComponent<ExpeditionMapNodeEditor>()!.ConnectionButtons.Count > 0);

        var before = Describe(editor.LastGenerated);
        var text = editor.SaveLoadInputField!.Text;
        _host!.Input.Click(Brix.Client.Debug.ClickBot.ScreenPointer.Centre(_host, withButtons.Owner));
        _host.TickFrames(3, 1f / 30f);
        Assert.Equal(before, Describe(editor.LastGenerated));
        Assert.Equal(text, editor.SaveLoadInputField.Text);
    }

    [Fact]
    public void Export_leaves_out_empty_nodes_and_loading_the_text_puts_them_back()
    {
        var editor = Start();
        editor.ExpeditionEditorGrid!.Seed!.Text = "9";
        editor.OnGenerateClicked();
        var text = editor.SaveLoadInputField!.Text;
        var written = GeneratedExpeditionNodes.FromJson(text).Nodes;
        Assert.DoesNotContain(written, n => n.Type == ExpeditionNodeType.Empty);
        Assert.Equal(editor.LastGenerated.Count(n => n.Type != ExpeditionNodeType.Empty), written.Count);

        // A changed map typed into the field is shown; the generated map stays what an export writes.
        var edited = new GeneratedExpeditionNodes { Nodes = written.Where(n => n.X < 2).ToList() };
        // Cuts the map down to two columns: the single start node leads to Y 1, and column 1 keeps
        // only its node at Y 1. Position (1, 0) is therefore missing from the text, and loading
        // must fill it with an Empty node whose id is 0.
        edited.Nodes.Single(n => n.X == 0).Connections = [1];
        edited.Nodes.RemoveAll(n => n.X == 1 && n.Y != 1);
        edited.Nodes.Single(n => n.X == 1).Connections = [];
        editor.SaveLoadInputField.Text = edited.ToJson();
        editor.LoadFromString();
        var view = editor.ExpeditionMapBehaviour!;
        Assert.Equal(2, view.Columns.Count);
        Assert.Equal(ExpeditionNodeType.Empty, view.GetNode(1, 0)!.Data!.Type);
        Assert.Equal(0, view.GetNode(1, 0)!.Data!.Id);
        // Export writes the generated map, not the loaded one, so the field returns to the first
        // text.
        editor.ExportToString();
        Assert.Equal(text, editor.SaveLoadInputField.Text);
    }

    [Fact]
    public void Settings_are_saved_when_read_and_a_restart_shows_them_in_the_fields()
    {
        var editor = Start();
        editor.ExpeditionEditorGrid!.Counts[2].Text = "3,5";
        editor.ExpeditionEditorGrid.Seed!.Text = "77";
        editor.ExpeditionEditorGrid.UpdateDataFromUi();
        Assert.True(File.Exists(Path.Combine(_folder, ExpeditionEditorGrid.DataPath)));

        var again = Start();
        Assert.Equal("3,5", again.ExpeditionEditorGrid!.Counts[2].Text);
        Assert.Equal("77", again.ExpeditionEditorGrid.Seed!.Text);
    }

    [Theory]
    [InlineData("Seed", "x")]
    [InlineData("Columns", "12")]
    [InlineData("Columns", "a,b")]
    public void A_field_that_does_not_parse_stops_before_anything_is_saved_and_says_why(string field, string text)
    {
        var editor = Start();
        var grid = editor.ExpeditionEditorGrid!;
        // Removing the file first means that its absence after the click proves nothing was saved.
        // File.Delete does not throw when the file is not there.
        File.Delete(Path.Combine(_folder, ExpeditionEditorGrid.DataPath));
        (field == "Seed" ? grid.Seed : grid.ColumnsInput)!.Text = text;
        editor.OnGenerateClicked();
        Assert.False(File.Exists(Path.Combine(_folder, ExpeditionEditorGrid.DataPath)));
        Assert.True(editor.ErrorText!.Owner.ActiveSelf);
        Assert.Contains(text, editor.ErrorText.Text, StringComparison.Ordinal);
        Assert.Empty(editor.LastGenerated);
    }

    [Fact]
    public void Toggle_opens_a_panel_at_x_zero_or_left_of_it_and_closes_an_open_one()
    {
        var editor = Start();
        var rect = editor.ExpeditionEditorGrid!.Owner.Rect!;
        // An x of exactly 0 is the boundary case: the panel counts as closed there, so the first
        // toggle must open it. Twelve frames of 1/30 s give each slide 0.4 s to reach its end
        // position.
        rect.AnchoredPosition = new System.Numerics.Vector2(0, -80);
        editor.Toggle();
        _host!.TickFrames(12, 1f / 30f);
        Assert.Equal(Editor.OpenPosition, rect.AnchoredPosition);
        editor.Toggle();
        _host.TickFrames(12, 1f / 30f);
        Assert.Equal(Editor.ClosedPosition, rect.AnchoredPosition);
    }

    [Fact]
    public void Lines_asked_for_from_a_worker_thread_are_laid_out_on_the_next_frame_of_the_main_thread()
    {
        var editor = Start();
        var view = editor.ExpeditionMapBehaviour!;
        var raisedOn = -1;
        // Replaces the way the view raises an off-thread request, so the call really comes from
        // another thread. Join waits for the worker, which makes raisedOn readable and the request
        // already pending when OnGenerateClicked returns.
        view.OffThreadRequest = raise =>
        {
            var worker = new Thread(() =>
            {
                raisedOn = Environment.CurrentManagedThreadId;
                raise();
            });
            worker.Start();
            worker.Join();
        };
        editor.ExpeditionEditorGrid!.Seed!.Text = "31";
        editor.OnGenerateClicked();
        Assert.NotEqual(Environment.CurrentManagedThreadId, raisedOn);
        Assert.True(view.IsConnectionRedrawRequested);
        var line = view.GetNode(0, 1)!.Connections[0].Line;
        var from = view.GetNode(0, 1)!;
        var to = from.Connections[0].Target;
        // A line runs between the rims of two nodes, so one radius comes off at each end: centres
        // 300 apart with a radius of 40 would give 220.
        var length = Vector2.Distance(from.ContentPosition, to.ContentPosition) - (2 * ExpeditionMapBehaviour.NodeRadius);
        // The line must not have its final size yet; only the tick below, on the main thread, may
        // lay it out.
        Assert.NotEqual(new Vector2(length, 8), line.Rect!.SizeDelta);

        _host!.TickFrames(1, 1f / 30f);
        Assert.False(view.IsConnectionRedrawRequested);
        Assert.Equal(length, line.Rect.SizeDelta.X, 3);
        Assert.Equal(8, line.Rect.SizeDelta.Y);
    }
}
