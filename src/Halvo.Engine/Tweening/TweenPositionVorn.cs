/*
 * Moves an object in one of three spaces: the world if worldSpace is set, else the screen
 * element's anchored offset, else the parent's space. The getter and setter choose in the same
 * order, so from, to and value agree as long as worldSpace stays the same during a run.
 */
using System.Numerics;
using Halvo.Engine.Scenes;

namespace Halvo.Engine.Tweening;

/// <summary>Moves an object; a screen element moves by whole units, so that its text stays sharp.</summary>
public sealed class TweenPositionVorn() : ValueTween<Vector3>(Vector3.Zero)
{
    public bool worldSpace { get; set; }

    public override Vector3 value
    {
        get => worldSpace ? Transform.Position
            : Element is { } element ? new Vector3(element.AnchoredPosition, 0)
            : Transform.LocalPosition;
        set
        {
            // MoveRect rounds the move, not the place: from 10 to 12.6 it moves 3, to 13. Each
            // step measures from where the element really is, so rounding errors do not add up.
            if (worldSpace)
                Transform.Position = value;
            else if (Element is { } element)
                VornTweeningMath.MoveRect(element, value.X - element.AnchoredPosition.X, value.Y - element.AnchoredPosition.Y);
            else
                Transform.LocalPosition = value;
        }
    }

    public Vector3 position { get => value; set => this.value = value; }

    private IScreenElement? Element => SceneObject.Get<IScreenElement>();

    /// <param name="worldSpace">When not given, the tween keeps the space it had.</param>
    public static TweenPositionVorn Begin(SceneObject go, float duration, Vector3 position, bool? worldSpace = null)
    {
        var tween = Begin<TweenPositionVorn>(go, duration);
        // Must come before Aim, because tween.value reads the start in the chosen space.
        tween.worldSpace = worldSpace ?? tween.worldSpace;
        tween.Aim(tween.value, position);
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = Vector3.Lerp(from, to, factor);
}
