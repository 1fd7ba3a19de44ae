/*
 * Checks what World.Instantiate makes from a template registered with Templates.Define. Setup
 * builds a world, a Hero outside the template and an Archer template whose fields mix references
 * into its own tree, references to outside objects, and collections; the archer tests start from
 * it and compare a copy with the template, the Hero or a second copy. The other nested behaviours
 * are test data for creation order, button callbacks and list capacity. Each test makes its own
 * world, so nothing carries over from one to the next.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class TemplateTests
{
    /// <summary>
    /// The fields cover references that must be redirected into the copy (bow, hand, self),
    /// references that must stay as they are (target, face) and collections that must be
    /// duplicated. Setup fills in the references; the starting values here, such as health 10, are
    /// what the tests expect to find in a copy.
    /// </summary>
    sealed class Archer : Behaviour
    {
        public GameObject? bow;
        public Transform? hand;
        public Archer? self;
        public GameObject? target;
        public Sprite? face;
        public List<GameObject> arrows = new();
        public int[] damage = { 1, 2, 3 };
        public GameObject[] parts = Array.Empty<GameObject>();
        public int health = 10;
        /// <summary>
        /// The comparer is part of the state to copy: a set rebuilt with the default one would
        /// still hold "wall" but would fail the lookup of "WALL".
        /// </summary>
        public HashSet<string> struck = new(StringComparer.OrdinalIgnoreCase) { "wall" };
        public Dictionary<string, int> scores = new() { ["hits"] = 1 };
        public Queue<int> orders = new(new[] { 4, 5 });
    }

    /// <summary>
    /// Hero is created before Define so that the build callback can capture it as a target that
    /// does not belong to the template.
    /// </summary>
    static (World w, GameObject template, GameObject hero) Setup()
    {
        var w = Worlds.New();
        var hero = w.Create("Hero");
        var face = w.Assets.AddSprite("archer", 1, 2);
        w.Templates.Define("Archer", root =>
        {
            root.Tag = "Enemy";
            var bow = root.CreateChild("Bow", new Vector3(0.5f, 0, 0));
            var hand = bow.CreateChild("Hand");
            var quiver = root.CreateChild("Quiver");
            // The journal test relies on the quiver being switched off: its recorder may note
            // nothing until the quiver of a copy is switched on.
            quiver.SetActive(false);
            quiver.AddComponent<Recorder>();
            var a = root.AddComponent<Archer>();
            a.bow = bow;
            a.hand = hand.transform;
            a.self = a;
            a.target = hero;
            a.face = face;
            // The list and the array below each hold one object from inside the template and one
            // from outside, so redirection has to be decided per element, not per collection.
            a.arrows.Add(quiver);
            a.arrows.Add(hero);
            a.parts = new[] { bow, hero };
            root.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1);
        });
        return (w, w.Templates.Get("Archer"), hero);
    }

    [Fact]
    public void Copy_is_named_clone_and_copies_children_components_and_their_state()
    {
        var (w, template, _) = Setup();
        var copy = w.Instantiate(template, new Vector3(3, -3.2f, 0), new Vector3(0, 180, 0));
        Assert.Equal("Archer(Clone)", copy.Name);
        Assert.Equal("Enemy", copy.Tag);
        Assert.Equal(new Vector3(3, -3.2f, 0), copy.transform.Position);
        Assert.Equal(180f, copy.transform.EulerAngles.Y, 3);
        Assert.Equal(2, copy.transform.ChildCount);
        Assert.Equal("Bow", copy.transform.GetChild(0).gameObject.Name);
        Assert.NotNull(copy.transform.Find("Bow")!.Find("Hand"));
        Assert.False(copy.transform.Find("Quiver")!.gameObject.ActiveSelf);
        Assert.Equal(10, copy.GetComponent<Archer>()!.health);
        Assert.Equal(new Vector3(1, 2, 1), copy.GetComponent<BoxCollider>()!.Size);
        Assert.NotSame(template.GetComponent<BoxCollider>(), copy.GetComponent<BoxCollider>());
        // Template and copy both carry the tag Enemy, so getting the copy back also shows that the
        // search passes over the template.
        Assert.Same(copy, w.FindWithTag("Enemy"));
    }

    [Fact]
    public void Fields_pointing_inside_the_template_point_inside_the_copy()
    {
        var (w, template, hero) = Setup();
        var copy = w.Instantiate(template);
        var a = copy.GetComponent<Archer>()!;
        // Same compares identity, so a field still pointing at the template's own Bow would fail
        // here although the names match.
        Assert.Same(copy.transform.Find("Bow")!.gameObject, a.bow);
        Assert.Same(copy.transform.Find("Bow")!.Find("Hand"), a.hand);
        Assert.Same(a, a.self);
        Assert.Same(copy.transform.Find("Quiver")!.gameObject, a.arrows[0]);
        Assert.Same(a.bow, a.parts[0]);
        // References to other objects and assets keep their target.
        Assert.Same(hero, a.target);
        Assert.Same(hero, a.arrows[1]);
        Assert.Same(hero, a.parts[1]);
        Assert.Same(w.Assets.Sprite("archer"), a.face);
    }

    /// <summary>
    /// Both copies exist before the first one is changed, so storage shared with the second copy or
    /// with the template would show up as a changed value there.
    /// </summary>
    [Fact]
    public void Lists_and_arrays_of_a_copy_are_its_own()
    {
        var (w, template, _) = Setup();
        var first = w.Instantiate(template).GetComponent<Archer>()!;
        var second = w.Instantiate(template).GetComponent<Archer>()!;
        first.arrows.Clear();
        first.struck.Add("head");
        first.scores["hits"] = 7;
        first.orders.Dequeue();
        first.damage[0] = 99;
        first.health = 1;
        var original = template.GetComponent<Archer>()!;
        Assert.Equal(2, second.arrows.Count);
        Assert.Equal(2, original.arrows.Count);
        Assert.Equal(1, second.damage[0]);
        Assert.Equal(new[] { "wall" }, second.struck);
        Assert.Contains("WALL", second.struck);
        Assert.Equal(new[] { "wall" }, original.struck);
        Assert.Equal(1, second.scores["hits"]);
        Assert.Equal(new[] { 4, 5 }, second.orders);
        Assert.Equal(1, original.damage[0]);
        Assert.Equal(10, original.health);
    }

    [Fact]
    public void Template_is_outside_the_world_and_copies_live_in_it()
    {
        var (w, template, _) = Setup();
        var run = new HeadlessRunner(w);
        run.Frames(2);
        Assert.Null(w.Find("Archer"));
        Assert.Null(w.FindWithTag("Enemy"));
        Assert.Null(w.FindObjectOfType<Archer>());
        Assert.Empty(Journal.Of(w)); // the inactive quiver's recorder is not created

        var copy = w.Instantiate(template);
        Assert.Empty(Journal.Of(w)); // still inactive in the copy
        copy.transform.Find("Quiver")!.gameObject.SetActive(true);
        run.Frame();
        // Two frames have run when SetActive is called, and Awake runs within that call, so it is
        // noted with frame 2; Start waits for the next frame and is noted with 3.
        Assert.Equal(new[] { "2 Quiver.Awake", "3 Quiver.Start" }, Journal.Of(w));
        Assert.Same(copy.GetComponent<Archer>(), w.FindObjectOfType<Archer>());
    }

    [Fact]
    public void Copy_under_a_parent_and_a_copy_of_a_copy()
    {
        var (w, template, hero) = Setup();
        hero.transform.Position = new Vector3(-7, -3, 0);
        var copy = w.Instantiate(template, hero.transform);
        Assert.Same(hero.transform, copy.transform.Parent);
        // No position is passed, so the root keeps its local position of zero and lands exactly on
        // Hero.
        Assert.Equal(new Vector3(-7, -3, 0), copy.transform.Position);
        // Without a parent argument the result goes to the top level, even though its source sits
        // under Hero. The suffix is added to the source's name, hence two of them.
        var again = w.Instantiate(copy);
        Assert.Equal("Archer(Clone)(Clone)", again.Name);
        Assert.Null(again.transform.Parent);
        Assert.Same(again.transform.Find("Bow")!.gameObject, again.GetComponent<Archer>()!.bow);
    }

    /// <summary>
    /// Peer is added before Child, so running Awake as soon as each component is copied would leave
    /// sawChild false.
    /// </summary>
    [Fact]
    public void Copy_is_created_as_a_whole_before_any_creation_step_runs()
    {
        var w = Worlds.New();
        w.Templates.Define("Pair", root =>
        {
            root.AddComponent<Peer>();
            root.CreateChild("Child").AddComponent<Recorder>();
        });
        var copy = w.Instantiate(w.Templates.Get("Pair"));
        Assert.True(copy.GetComponent<Peer>()!.sawChild);
    }

    sealed class Peer : Behaviour
    {
        public bool sawChild;
        protected internal override void Awake() => sawChild = transform.Find("Child")?.gameObject.GetComponent<Recorder>() != null;
    }

    sealed class Chest : Behaviour
    {
        public int opened;
        public void Open() => opened++;
    }

    /// <summary>
    /// A delegate carries its target object. Take's target lies inside the template and must become
    /// the copy's chest, while Buy's target is the Shop's chest and must stay. The counts 1, 0 and
    /// 1 show which chest each click reached.
    /// </summary>
    [Fact]
    public void Button_bound_to_a_behaviour_of_the_template_calls_that_behaviour_of_the_copy()
    {
        var w = Worlds.New();
        var outside = w.Create("Shop").AddComponent<Chest>();
        w.Templates.Define("Reward", root =>
        {
            var chest = root.AddComponent<Chest>();
            root.CreateChild("Take").AddComponent<Button>().OnClick = chest.Open;
            root.CreateChild("Buy").AddComponent<Button>().OnClick = outside.Open;
        });
        var template = w.Templates.Get("Reward");
        var copy = w.Instantiate(template);
        copy.transform.Find("Take")!.gameObject.GetComponent<Button>()!.Click();
        copy.transform.Find("Buy")!.gameObject.GetComponent<Button>()!.Click();
        Assert.Equal(1, copy.GetComponent<Chest>()!.opened);
        Assert.Equal(0, template.GetComponent<Chest>()!.opened);
        Assert.Equal(1, outside.opened);
    }

    /// <summary>
    /// Both lists have room to spare: 16 places for no items, and 8 places for one.
    /// </summary>
    sealed class Quiver : Behaviour
    {
        public List<GameObject> stuck = new(16);
        public List<float> times = new(8) { 1f };
    }

    /// <summary>
    /// A list built from the template's items alone would have a capacity that just fits them, 1
    /// instead of 8 for times, and would have to grow again as the copy fills it.
    /// </summary>
    [Fact]
    public void A_copys_lists_are_as_roomy_as_its_templates()
    {
        var w = Worlds.New();
        w.Templates.Define("Quiver", root => root.AddComponent<Quiver>());
        var template = w.Templates.Get("Quiver").GetComponent<Quiver>()!;
        var copy = w.Instantiate(template.gameObject).GetComponent<Quiver>()!;
        Assert.NotSame(template.stuck, copy.stuck);
        Assert.Empty(copy.stuck);
        Assert.Equal(16, copy.stuck.Capacity);
        Assert.Equal(new[] { 1f }, copy.times);
        Assert.Equal(8, copy.times.Capacity);
    }
}

