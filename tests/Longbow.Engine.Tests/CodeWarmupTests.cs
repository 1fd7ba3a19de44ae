/*
 * Checks that warming code up has no side effects on game objects and that it does spare later
 * compilation. Two behaviours with collection fields serve as subjects: one counts its constructor
 * runs, and both are copied, spoiled, removed and taken again through the world's pool. The last
 * test compares the runtime's count of compiled methods around an iterator's first step.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

/// <summary>The loading screen's warm-up compiles the code ahead of play and does nothing else.</summary>
public class CodeWarmupTests
{
    sealed class Loud : Behaviour
    {
        /// <summary>
        /// Static and shared by the tests here, so a test compares it with a reading of its own and
        /// not with zero.
        /// </summary>
        public static int Made;
        public List<bool> flags = new() { true };
        public Dictionary<string, Vector3> marks = new() { ["a"] = Vector3.One };
        public Loud() => Made++;
    }

    sealed class Held : Behaviour
    {
        public Queue<float> queue = new();
        public HashSet<int> seen = new() { 4 };
    }

    [Fact]
    public void The_warm_up_compiles_without_running_game_code()
    {
        int made = Loud.Made;
        int compiled = CodeWarmup.Run(typeof(CodeWarmupTests).Assembly);
        Assert.True(compiled > 0);
        // Components are warmed on blanks: no constructor, no world.
        Assert.Equal(made, Loud.Made);
    }

    [Fact]
    public void A_warmed_kind_copies_as_one_that_was_not()
    {
        FieldCopier.Warm(typeof(Held));
        FieldCopier.Warm(typeof(Loud));
        var w = Worlds.New();
        w.Templates.Define("Noise", root =>
        {
            // The template's list becomes true, false while the initialiser gives only true, so
            // the check below can tell a copy of the template from a freshly constructed
            // component.
            root.AddComponent<Loud>().flags.Add(false);
            root.AddComponent<Held>().queue.Enqueue(2f);
        });
        var run = new HeadlessRunner(w);
        var template = w.Templates.Get("Noise");
        var first = w.Instantiate(template);
        run.Frame();
        first.GetComponent<Loud>()!.flags.Clear();
        first.GetComponent<Loud>()!.marks["b"] = Vector3.Zero;
        first.GetComponent<Held>()!.queue.Clear();
        first.GetComponent<Held>()!.seen.Add(5);
        w.Destroy(first);
        run.Frame();
        // A removed copy is reused only after its rest; the extra 0.1 s puts the wait clearly past
        // it.
        run.Seconds((float)CopyPool.Rest + 0.1f);

        var again = w.Instantiate(template);
        Assert.Same(first, again);
        var loud = again.GetComponent<Loud>()!;
        Assert.Equal(new[] { true, false }, loud.flags);
        Assert.Equal(new[] { "a" }, loud.marks.Keys);
        var held = again.GetComponent<Held>()!;
        Assert.Equal(new[] { 2f }, held.queue);
        Assert.Equal(new[] { 4 }, held.seen);
    }

    static System.Collections.IEnumerator Pace(int beats)
    {
        for (int i = 0; i < beats; i++) yield return null;
    }

    [Fact]
    public void A_routines_steps_are_compiled_ahead()
    {
        CodeWarmup.Run(typeof(CodeWarmupTests).Assembly);
        // Counts this thread's compilations only. The assertions come after the second reading,
        // because compiling them in between would add to the count.
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var pace = Pace(2);
        bool stepped = pace.MoveNext();
        object? current = pace.Current;
        long after = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        Assert.True(stepped);
        Assert.Null(current);
        Assert.Equal(before, after);
    }
}

