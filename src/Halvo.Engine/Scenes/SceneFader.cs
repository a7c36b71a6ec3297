namespace Halvo.Engine.Scenes;

/// <summary>Where a <see cref="SceneInstanceBase{T}"/> looks for its fader unless it is told otherwise.</summary>
public static class SceneFader
{
    public const string Tag = "SceneFader";
    public const string TemplatePath = "Templates/SceneFader";
}

public sealed class SceneFaderMissingException(Exception cause)
    : Exception($"The scene fader's template does not exist; please correct its path. {cause.Message}", cause);
