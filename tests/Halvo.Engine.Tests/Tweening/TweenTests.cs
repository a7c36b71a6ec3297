/*
 * Drives tween components on one target object and reads the result from its transform, material
 * or light. Tests of easing call Sample, which applies a factor at once, while tests of delay,
 * repetition and callbacks let time pass with world.Advance. Begin starts a tween or takes over an
 * existing one, and several tests depend on which one it picks. The events list records callbacks
 * in the order they ran.
 */
using System.Numerics;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Engine.Tweening;
using Halvo.Testing;
using static Halvo.Engine.Tweening.VornTweener;

namespace Halvo.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly SceneObject target = new("target");
    private readonly List<string> events = [];

    /// <summary>
    /// The tweens that move the target start from zero and mostly end at UnitX, so x is the eased
    /// factor itself.
    /// </summary>
    private float X => target.Transform.LocalPosition.X;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// EaseIn at 0.5 is 1 - sin(45°) = 0.29289, and the steeper curve squares it to 0.08579;
    /// EaseOut mirrors both. Steeper EaseInOut at 0.25 gives 2 * 0.09085² = 0.01651, and 1 minus
    /// that at 0.75. BounceIn takes the factor 2 as 1, and BounceOut at 0.2 is 1 minus BounceIn at
    /// 0.8.
    /// </summary>
    [Theory]
    [InlineData(Method.Linear, true, 0.25f, 0.25f)]
    [InlineData(Method.EaseIn, false, 0.5f, 0.29289f)]
    [InlineData(Method.EaseIn, true, 0.5f, 0.08579f)]
    [InlineData(Method.EaseOut, false, 0.5f, 0.70711f)]
    [InlineData(Method.EaseOut, true, 0.5f, 0.91421f)]
    [InlineData(Method.EaseInOut, false, 0.25f, 0.09085f)]
    [InlineData(Method.EaseInOut, true, 0.25f, 0.01651f)]
    [InlineData(Method.EaseInOut, true, 0.75f, 0.98349f)]
    [InlineData(Method.BounceIn, false, 0.3636f, 0.9998f)]
    [InlineData(Method.BounceIn, false, 0.5f, 0.765625f)]
    [InlineData(Method.BounceIn, false, 2, 1)]
    [InlineData(Method.BounceOut, false, 0.2f, 0.06f)]
    public void Each_method_eases_the_factor(Method method, bool steeper, float factor, float expected)
    {
        target.Add(new TweenPositionVorn { to = Vector3.UnitX, method = method, steeperCurves = steeper }).Sample(factor, false);

        Assert.Equal(expected, X, 0.0001);
    }

    [Fact]
    public void A_curve_may_carry_a_position_past_its_end()
    {
        // The factor 0.625 lies a quarter of the way from the second key to the third. With flat
        // tangents the curve has covered 3 * 0.25² - 2 * 0.25³ = 0.15625 of the step from 2 down
        // to 1, which leaves 1.84375.
        var curve = new AnimationCurve(new CurveKey(0, 0), new CurveKey(0.5f, 2), new CurveKey(1, 1));

        target.Add(new TweenPositionVorn { to = Vector3.UnitX, animationCurve = curve }).Sample(0.625f, false);

        Assert.Equal(1.84375f, X, 0.0001);
    }

    [Theory]
    [InlineData(Style.Once, 1, 1)]
    [InlineData(Style.Loop, 0.25f, 0.25f)]
    [InlineData(Style.PingPong, 0.75f, 0.25f)]
    public void A_run_waits_its_delay_and_repeats_by_its_style(Style style, float afterOneRun, float afterTwo)
    {
        var tween = target.Add(new TweenPositionVorn { to = Vector3.UnitX, style = style, delay = 0.5f });
        tween.AddOnFinished(() => events.Add("finished"));

        world.Advance(0.5f);
        Assert.Equal(0, X);
        // The delay is over, so 1.25 seconds are one run of a second and a quarter of the next:
        // Loop stands at 0.25 again, and PingPong is on its way back at 0.75.
        world.Advance(1.25f);
        Assert.Equal(afterOneRun, X, 0.02);
        world.Advance(1);
        Assert.Equal(afterTwo, X, 0.02);
        // Only Once comes to a finish; the repeating styles do not call the callback.
        Assert.Equal(style == Style.Once ? 1 : 0, events.Count);
    }

    [Theory]
    [InlineData(true, false, 0.5f)]
    [InlineData(false, false, 0.25f)]
    [InlineData(true, true, 0.25f)]
    public void Real_time_counts_unless_the_tween_asks_for_game_time(bool ignoreTimeScale, bool fixedSteps, float expected)
    {
        // At half speed, half a second of real time is a quarter of a second of game time. The
        // last case shows that fixed steps follow game time even when ignoreTimeScale is set.
        Time.Scale = 0.5f;
        target.Add(new TweenPositionVorn { to = Vector3.UnitX, ignoreTimeScale = ignoreTimeScale, useFixedUpdate = fixedSteps });

        world.Advance(0.5f);

        Assert.Equal(expected, X, 0.021);
    }

    [Fact]
    public void Plain_callbacks_run_at_every_finish_and_one_shots_once()
    {
        var tween = TweenPositionVorn.Begin(target, 0.1f, Vector3.UnitX);
        Action removed = () => events.Add("removed");
        tween.AddOnFinished(() => events.Add($"plain at {X}, {current == tween}"));
        // Changes the callback list while it is being run. It stands before the removed callback,
        // which therefore must not run even in this first finish.
        tween.AddOnFinished(() => tween.RemoveOnFinished(removed), oneShot: true);
        tween.AddOnFinished(removed);
        tween.AddOnFinished(() => events.Add("once"), oneShot: true);
        (tween.eventReceiver, tween.callWhenFinished) = (target.Add(new Receiver(events)).SceneObject, "Arrived");

        world.Advance(0.2f);
        tween.PlayReverse();
        world.Advance(0.2f);

        // The receiver's message comes after the callbacks, and it is repeated at the second
        // finish, unlike the one-shots.
        Assert.Equal(["plain at 1, True", "once", "Arrived", "plain at 0, True", "Arrived"], events);
        Assert.Equal((-1, false, null), (tween.direction, tween.Enabled, current));

        // The beginning depends on the direction: for a tween that plays in reverse it is the end
        // value, 1.
        tween.ResetToBeginning();
        Assert.Equal(1, X);
        tween.Toggle();
        Assert.Equal((1, true), (tween.direction, tween.Enabled));
    }

    [Fact]
    public void Begin_takes_over_only_the_tween_of_group_zero_and_forgets_its_callbacks()
    {
        var grouped = target.Add(new TweenScaleVorn { tweenGroup = 1, Enabled = false });
        var first = TweenScaleVorn.Begin(target, 1, new Vector3(3));
        first.AddOnFinished(() => events.Add("finished"));
        world.Advance(0.5f);

        // A duration of zero applies the end value within the call. The new start is the scale
        // reached so far, 1 + (3 - 1) * 0.5 = 2, not the start of the first tween.
        var second = TweenScaleVorn.Begin(target, 0, new Vector3(5));
        Assert.Equal(new Vector3(5), target.Transform.LocalScale);
        second.PlayForward();

        Assert.NotSame(grouped, first);
        Assert.Same(first, second);
        Assert.Equal(2, second.from.X, 0.05);
        // The same component is used again, so the first callback would still be attached if Begin
        // had not dropped it.
        Assert.Empty(events);
    }

    /// <summary>
    /// The angle -60 is the same as 300. Half of the way from 0 to 300 is 150, while the short way
    /// passes through -30, which reads as 330.
    /// </summary>
    [Theory]
    [InlineData(false, 150)]
    [InlineData(true, 330)]
    public void A_rotation_runs_through_its_angles_or_takes_the_short_way(bool shortWay, float halfWay)
    {
        var tween = TweenRotationVorn.Begin(target, 1, Rotations.Euler(0, -60, 0));
        tween.quaternionLerp = shortWay;

        tween.Sample(0.5f, false);

        Assert.Equal(halfWay, target.Transform.LocalEulerAngles.Y, 0.01);
    }

    [Fact]
    public void Material_tweens_leave_the_shared_material_alone()
    {
        var shared = new Material("Halvo/Standard") { Color = Color.White };
        var renderer = target.Add(new MeshRenderer(Primitives.Quad, shared));
        // Begin is not given a property name, so this component has to be there first for Begin to
        // take over.
        target.Add(new TweenShaderPropVorn { propertyName = "_Metallic" });

        TweenColorVorn.Begin(target, 0, new Color(1, 0, 0));
        TweenAlphaVorn.Begin(target, 1, 0).Sample(0.5f, false);
        TweenShaderPropVorn.Begin(target, 1, 0.5f, 1).Sample(0.5f, false);

        // Alpha is halfway from 1 to 0 and the property halfway from 0.5 to 1. The colour tween
        // had to finish first, since the alpha tween changes only the alpha of what it finds.
        Assert.Equal((new Color(1, 0, 0, 0.5f), 0.75f), (renderer.Material.Color, renderer.Material.GetFloat("_Metallic")));
        Assert.Equal(Color.White, shared.Color);
    }

    [Fact]
    public void A_light_dims_from_its_first_intensity_and_is_off_while_black()
    {
        var light = target.Add(new Light { Intensity = 4 });

        TweenAlphaVorn.Begin(target, 0, 0.5f);
        // The factor applies to the first intensity: 4 * 0.25 = 1. Taken from the already dimmed
        // light, it would be 2 * 0.25 = 0.5.
        TweenAlphaVorn.Begin(target, 0, 0.25f);
        TweenColorVorn.Begin(target, 0, Color.Black);
        Assert.Equal((1, false), (light.Intensity, light.Enabled));

        TweenColorVorn.Begin(target, 0, Color.White);
        Assert.True(light.Enabled);
    }

    /// <summary>
    /// Writes to the same list as the callbacks, so that the place of the message among them can be
    /// checked.
    /// </summary>
    private sealed class Receiver(List<string> events) : Component, ITweenReceiver
    {
        public void OnTweenMessage(string message, VornTweener tweener) => events.Add(message);
    }
}
