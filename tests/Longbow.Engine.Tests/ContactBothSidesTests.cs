/*
 * Checks that both sides of a contact are told of it even when the first one's handler switches
 * the other's collider off. Sticker sits on the target and disables what touches it, while Witness
 * on the arrow records the name it was given.
 */
using System.Numerics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class ContactBothSidesTests
{
    sealed class Sticker : Behaviour
    {
        // Like a target that pins the arrow: switches the arrow's collider off on contact.
        protected internal override void OnTriggerEnter(Collider other) => other.Enabled = false;
    }

    sealed class Witness : Behaviour
    {
        public string? struck;
        protected internal override void OnTriggerEnter(Collider other) => struck = other.gameObject.Name;
    }

    [Fact]
    public void An_arrow_switched_off_by_its_target_still_hears_what_it_struck()
    {
        var w = new World(seed: 1);
        var target = w.Create("Target", new Vector3(1f, 0, 0));
        target.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 2f, 1f);
        target.AddComponent<Sticker>();
        var arrow = w.Create("Arrow", Vector3.Zero);
        arrow.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.05f, 1f);
        var rb = arrow.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        rb.Velocity = new Vector3(20f, 0, 0);
        var witness = arrow.AddComponent<Witness>();
        // The faces are 0.75 apart and the arrow moves a third of a unit per step, so they meet in
        // the third of ten steps.
        for (int i = 0; i < 10; i++) w.Step(1f / 60f);
        Assert.Equal("Target", witness.struck);
        // Shows that the target's handler did run, without which the check above would prove
        // little.
        Assert.False(arrow.GetComponent<BoxCollider>()!.Enabled);
    }
}
