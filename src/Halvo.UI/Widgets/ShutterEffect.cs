using Avalonia.Controls;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;

namespace Halvo.UI.Widgets;

/// <summary>Fades a cover over the screen and away again, like a camera's shutter. Its owner shows and hides the cover.</summary>
public sealed class ShutterEffect : Component
{
    public required Control image { get; init; }

    /// <summary>In frames.</summary>
    public int fadeDuration { get; init; } = 10;

    /// <summary>Calls back once the cover has been drawn opaque: the moment to take the photo.</summary>
    public void FadeIn(Action? onFinish) => StartTask(Fade(toOpaque: true, onFinish));

    public void FadeOut() => StartTask(Fade(toOpaque: false, onFinish: null));

    private IEnumerable<Wait> Fade(bool toOpaque, Action? onFinish)
    {
        for (var step = 0; step < fadeDuration; step++)
        {
            var progress = fadeDuration > 1 ? step / (fadeDuration - 1.0) : 1;
            image.Opacity = toOpaque ? progress : 1 - progress;
            yield return Wait.EndOfFrame;
        }

        onFinish?.Invoke();
    }
}
