/*
 * Checks how scenes replace one another in a world. WithScenes registers three scenes, each a
 * callback that creates its objects. LoadSceneNow swaps at once, while LoadScene only queues a
 * request that is carried out when a HeadlessRunner frame ends, so tests using it must run a frame
 * before looking. Recorder and Keeper leave lines in the Journal, which the tests read back by
 * event name, and each line starts with the frame number.
 */
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class SceneTests
{
    /// <summary>
    /// Notes its own Awake, as it is no Recorder, and marks its object to outlive scene loads.
    /// </summary>
    sealed class Keeper : Behaviour
    {
        protected internal override void Awake()
        {
            Journal.Note(this, "Awake");
            DontDestroyOnLoad(gameObject);
        }
    }

    sealed class Loader : Behaviour
    {
        public string Scene = "";
        public bool StillHere;
        protected internal override void Update()
        {
            Scenes.LoadScene(Scene);
            // Runs in the same Update as the request, so it shows whether asking for a load
            // already tears the scene down. A destroyed object converts to false.
            StillHere = Find("Loader");
        }
    }

    /// <summary>
    /// The order of registration sets the indices 0, 1 and 2 that Scene_by_index expects.
    /// </summary>
    static World WithScenes()
    {
        var w = Worlds.New();
        w.Scenes.Register("Splash", world =>
        {
            world.Create("Logo").AddComponent<Recorder>();
            // Only the parent is kept by Keeper; Music has to survive because it is a child of a
            // kept object.
            world.Create("AudioManager").AddComponent<Keeper>().gameObject.CreateChild("Music").AddComponent<Recorder>();
        });
        w.Scenes.Register("MainScene", world =>
        {
            world.Create("Canvas").AddComponent<Recorder>();
        });
        w.Scenes.Register("GameplayLevel", world => world.Create("LevelMaanger").AddComponent<Recorder>());
        w.Scenes.Alias("Mainscene", "MainScene");
        return w;
    }

    [Fact]
    public void Load_removes_the_scene_and_keeps_objects_kept_alive_across_loads()
    {
        var w = WithScenes();
        w.Scenes.LoadSceneNow("Splash");
        var audio = w.Find("AudioManager")!;
        var logo = w.Find("Logo")!;
        var run = new HeadlessRunner(w);
        run.Frame();

        w.Scenes.LoadScene("MainScene");
        Assert.True(logo); // not before the end of the frame
        run.Frame();
        Assert.Equal("MainScene", w.Scenes.ActiveSceneName);
        Assert.False(logo);
        Assert.True(audio);
        Assert.NotNull(w.Find("Music"));
        Assert.NotNull(w.Find("Canvas"));
        // The load is asked for between frames 1 and 2 and happens at the end of frame 2, hence
        // the 2. Music has a Recorder too, so its destruction would add a second line here.
        Assert.Equal(new[] { "2 Logo.OnDestroy" }, Journal.Of(w, "OnDestroy"));
        Assert.Single(Journal.Of(w, "Awake"), l => l.Contains("AudioManager"));

        run.Frame();
        // Canvas is created as frame 2 ends, so its Start has to wait for frame 3.
        Assert.Equal(new[] { "3 Canvas.Start" }, Journal.Of(w, "Start").Where(l => l.Contains("Canvas")));
    }

    [Theory]
    [InlineData("MainScene")]
    [InlineData("Mainscene")]
    public void Both_names_of_the_main_scene_reach_it(string name)
    {
        var w = WithScenes();
        w.Scenes.LoadSceneNow("GameplayLevel");
        w.Scenes.LoadScene(name);
        new HeadlessRunner(w).Frame();
        Assert.Equal("MainScene", w.Scenes.ActiveSceneName);
        Assert.NotNull(w.Find("Canvas"));
        Assert.Null(w.Find("LevelMaanger"));
    }

    [Theory]
    [InlineData(0, "Splash")]
    [InlineData(1, "MainScene")]
    [InlineData(2, "GameplayLevel")]
    public void Scene_by_index(int index, string name)
    {
        var w = WithScenes();
        w.Scenes.LoadScene(index);
        new HeadlessRunner(w).Frame();
        Assert.Equal(name, w.Scenes.ActiveSceneName);
        Assert.Equal(index, w.Scenes.ActiveSceneIndex);
    }

    [Fact]
    public void Load_requested_during_an_update_happens_after_the_frame()
    {
        var w = WithScenes();
        w.Scenes.LoadSceneNow("MainScene");
        var loader = w.Create("Loader").AddComponent<Loader>();
        loader.Scene = "GameplayLevel";
        // Frame 1 runs Update and then swaps the scene, which destroys the loader. Frame 2 must
        // not update it again, so StillHere keeps its value from frame 1.
        new HeadlessRunner(w).Frames(2);
        Assert.True(loader.StillHere);
        Assert.False(loader.gameObject);
        Assert.Equal("GameplayLevel", w.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Reloading_a_scene_creates_its_objects_anew()
    {
        var w = WithScenes();
        w.Scenes.LoadSceneNow("GameplayLevel");
        var first = w.Find("LevelMaanger")!;
        w.Scenes.LoadSceneNow("GameplayLevel");
        var second = w.Find("LevelMaanger")!;
        Assert.NotSame(first, second);
        Assert.False(first);
        // One Awake for each load: the second load builds a new object with a new Recorder.
        Assert.Equal(2, Journal.Of(w, "Awake").Count);
    }

    [Fact]
    public void Unknown_scene_is_a_warning_and_nothing_changes()
    {
        var w = WithScenes();
        w.Scenes.LoadSceneNow("MainScene");
        w.Scenes.LoadScene("Nowhere");
        new HeadlessRunner(w).Frame();
        Assert.Equal("MainScene", w.Scenes.ActiveSceneName);
        Assert.Contains(w.Log.Recent, l => l.level == LogLevel.Warning && l.text.Contains("Nowhere"));
    }

    [Fact]
    public void A_host_that_asks_gets_a_full_collection_after_each_load()
    {
        var w = WithScenes();
        w.Scenes.CollectAfterLoad = true;
        int before = GC.CollectionCount(2);
        w.Scenes.LoadSceneNow("Splash");
        Assert.True(GC.CollectionCount(2) > before);
        Assert.NotNull(w.Find("Logo"));
    }
}

