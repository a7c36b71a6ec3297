using Halvo.App.Navigation;

namespace Halvo.Tools.TestScenes;

/// <summary>An activity of the navigation test: a card that shows while its object is active.</summary>
public sealed class NavigationTestActivity : Activity
{
    public override string pageName => $"Navigation test {SceneObject.Name}";

    public override void Init()
    {
        base.Init();
        inited = true;
    }

    public override string ToString() => SceneObject.Name;
}
