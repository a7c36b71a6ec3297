using Avalonia.Controls;
using Halvo.Engine.Scenes;
using Halvo.UI.Bridge;
using Halvo.UI.Localization;

namespace Halvo.App.Tests.Widgets;

/// <summary>The running application with an empty scene to put widgets into.</summary>
public abstract class WidgetTest : IDisposable
{
    protected WidgetTest()
    {
        SceneManager.Register("Widgets", _ => { });
        Scene = SceneManager.Load("Widgets");
    }

    protected AppDriver App { get; } = new();

    protected SceneObject Scene { get; }

    public void Dispose()
    {
        App.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Speak(string language) => App.World.World.Get<LanguageManager>().SetLanguage(language);

    /// <summary>Shows the widget as a page of its own.</summary>
    protected T Show<T>(T widget) where T : Control
    {
        Scene.AddChild(new ViewComponent(new UserControl { Classes = { "page" }, Content = widget }));
        App.World.Step(2);
        return widget;
    }
}
