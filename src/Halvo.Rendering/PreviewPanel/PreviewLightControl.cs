/*
 * Switches the preview's lights as one group, by setting the active state of each object in
 * l_lightObject; with an empty list both calls do nothing.
 */
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.PreviewPanel;

public sealed class PreviewLightControl : Component
{
    public List<SceneObject> l_lightObject { get; init; } = [];

    public List<SceneObject> l_reflectionProbe { get; init; } = [];

    public List<SceneObject> l_volume { get; init; } = [];

    public void LightOn() => l_lightObject.ForEach(light => light.SetActive(true));

    public void LightOff() => l_lightObject.ForEach(light => light.SetActive(false));
}
