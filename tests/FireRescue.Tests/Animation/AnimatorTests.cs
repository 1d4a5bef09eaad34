/*
 * Tests the Animator as a store of named parameters: typed values, change notices, one-shot
 * triggers and separate state for each copy. Most cases need only a bare GameObject with no scene
 * or frames, because setters take effect at once; the copy test loads a scene so that it can
 * instantiate.
 */
using FireRescue.Engine;
using FireRescue.Engine.Animation;
using FireRescue.Tests.Core;

namespace FireRescue.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void ParametersKeepTheirValuesAndUnknownOnesReadAsDefaults()
    {
        var a = new GameObject("Firefighter").AddComponent<Animator>();
        a.SetBool("HoseOn", true);
        a.SetInteger("RandomAnimation", 4);
        a.SetFloat("Speed", 2.5f);
        Assert.True(a.GetBool("HoseOn"));
        Assert.Equal(4, a.GetInteger("RandomAnimation"));
        Assert.Equal(2.5f, a.GetFloat("Speed"));
        Assert.False(a.GetBool("Missing"));
        Assert.Equal(0, a.GetInteger("Missing"));
        Assert.Equal(AnimatorParameterType.Int, a.TypeOf("RandomAnimation"));
        Assert.Null(a.TypeOf("Missing"));
    }

    [Fact]
    public void ChangesAreCountedOnlyWhenAValueChanges()
    {
        var a = new GameObject("A").AddComponent<Animator>();
        var names = new List<string>();
        a.ParameterChanged += names.Add;
        a.SetBool("BreakDoor", true);
        // Setting the same value again raises no event and leaves Version alone, so three calls
        // count as two changes.
        a.SetBool("BreakDoor", true);
        a.SetBool("BreakDoor", false);
        Assert.Equal(new[] { "BreakDoor", "BreakDoor" }, names);
        Assert.Equal(2, a.Version);
    }

    [Fact]
    public void ATriggerIsConsumedOnce()
    {
        var a = new GameObject("A").AddComponent<Animator>();
        Assert.False(a.ConsumeTrigger("Jump"));
        a.SetTrigger("Jump");
        // GetBool only looks at the trigger; ConsumeTrigger is what clears it, so the next consume
        // succeeds once.
        Assert.True(a.GetBool("Jump"));
        Assert.True(a.ConsumeTrigger("Jump"));
        Assert.False(a.ConsumeTrigger("Jump"));
        a.SetTrigger("Jump");
        a.ResetTrigger("Jump");
        Assert.False(a.GetBool("Jump"));
    }

    [Fact]
    public void CopiesHaveTheirOwnParameters()
    {
        var template = new GameObject("NPC");
        var ta = template.AddComponent<Animator>();
        // Stored on the template before copying, so a parameter store shared with the copy would
        // show up as true here.
        ta.SetBool("FallStand", false);
        var f = new EngineFixture().Scene("S", _ => { }).Load("S");
        var copy = f.Runtime.Instantiate(template).GetComponent<Animator>()!;
        copy.SetBool("FallStand", true);
        Assert.False(ta.GetBool("FallStand"));
        Assert.True(copy.GetBool("FallStand"));
    }
}
