using System.Numerics;

namespace Halvo.Engine.Tweening;

/// <summary>A component that shows a picture or a text which can fade.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}

/// <summary>A component that is placed on the screen rather than in the world.</summary>
public interface IScreenElement
{
    /// <summary>The offset from where the layout puts it; y runs upward.</summary>
    Vector2 AnchoredPosition { get; set; }
}

/// <summary>A component on a tween's <see cref="VornTweener.eventReceiver"/> that wants its message.</summary>
public interface ITweenReceiver
{
    void OnTweenMessage(string message, VornTweener tweener);
}
