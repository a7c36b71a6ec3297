/*
 * Puts together the controls and components of three developer scenes: the selector, the
 * navigation test and the form checks. Each builder adds a ToolPage, fills its rows and buttons,
 * and hands those controls to components that do the work once the scene runs. The builders keep
 * no state; what must work together is joined here through constructor properties and closures.
 */
using Avalonia.Controls;
using Avalonia.Layout;
using Halvo.App.Home.Posts;
using Halvo.Engine.Scenes;
using Halvo.Tools.Shared;
using Halvo.UI.Bridge;
using Halvo.UI.Widgets.Forms;

namespace Halvo.Tools.TestScenes;

/// <summary>Builds the selector and the small test scenes that it leads to.</summary>
internal static class TestSceneBuilders
{
    /// <summary>
    /// Each name serves as card heading, scene object name and button label; the first is the
    /// activity opened at the start.
    /// </summary>
    private static readonly string[] Activities = ["Home", "Catalogue", "Library"];

    public static void BuildSelector(SceneObject scene, IReadOnlyList<string> buildScenes)
    {
        var page = scene.AddChild(new ToolPage("Test scenes"));
        page.Status = "Escape comes back here from any of them.";
        var content = new WrapPanel { ItemSpacing = 8, LineSpacing = 8, HorizontalAlignment = HorizontalAlignment.Center };
        page.ShowRows().Children.Add(content);
        // The panel is still empty here. The controller fills it when it starts and skips the
        // first scene, so three build scenes give two buttons.
        scene.AddChild(new TestSceneSelectorController { scrollViewContentParent = content, buildScenes = buildScenes });
    }

    public static void BuildNavigation(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("Navigation test"));
        var rows = page.ShowRows();
        // The list is made at once because AddActivity has side effects: a lazy query would add
        // the cards and objects again at each enumeration.
        var activities = Activities.Select(name => AddActivity(scene, rows, name)).ToList();

        var debugText = new TextBlock { Classes = { "secondary" } };
        rows.Children.Add(new TextBlock { Text = "Steps that Escape can undo", Classes = { "strong" } });
        rows.Children.Add(debugText);
        var navigation = scene.AddChild(new NavigationBarTestController { startActivity = activities[0] });
        // The two components refer to each other. The backtracker requires the navigation when it
        // is made, so the navigation comes first and receives its backtracker here, before any
        // step can be recorded or undone.
        navigation.backtracker = scene.AddChild(new ActivityBacktracker { debugText = debugText, navigation = navigation });

        foreach (var activity in activities)
        {
            // No action is passed, since ActivityChangerButton attaches its own. The label uses
            // the activity's ToString, which gives "Open Home" for the first.
            var button = page.AddButton($"Open {activity}");
            scene.AddChild(new ActivityChangerButton { selfActivity = activity, navigation = navigation, button = button });
        }

        // Unlike Escape, this button calls GoBack even with an empty stack, which then only logs a
        // warning.
        page.AddButton("Go back", navigation.GoBack, isPrimary: true);
    }

    public static void BuildForms(SceneObject scene)
    {
        var page = scene.AddChild(new ToolPage("Form checks"));
        var rows = page.ShowRows();
        var password = Field(rows, "Password", InputTextField.ContentType.Password);
        var repeated = Field(rows, "Repeat the password", InputTextField.ContentType.Password);
        var required = Field(rows, "A required field", InputTextField.ContentType.Standard);

        // Both checks share the one status line, so the later result replaces the earlier.
        void Report(string line) => page.Status = line;
        var confirm = scene.AddChild(new ConfirmPassword { field = repeated, report = Report });
        var require = scene.AddChild(new RequireForm { field = required, report = Report });
        page.AddButton("Check the password", () => confirm.CheckPassword(password));
        page.AddButton("Check the required field", require.CheckText);

        scene.AddChild(new CoreDataBeanTestController());
        // The web view stays inactive: TestingController only holds it and logs its own start.
        var webView = scene.AddChild(new BlogWebViewController(), active: false);
        scene.AddChild(new TestingController { webView = webView });
    }

    private static InputTextField Field(StackPanel rows, string label, InputTextField.ContentType type)
    {
        var field = new InputTextField { label = label, contentType = type };
        rows.Children.Add(field);
        return field;
    }

    private static NavigationTestActivity AddActivity(SceneObject scene, StackPanel rows, string name)
    {
        var card = new Border { Classes = { "card" }, Padding = new Avalonia.Thickness(16) };
        card.Child = new TextBlock { Text = name, Classes = { "heading" } };
        rows.Children.Add(card);
        // The object starts inactive so that the cards do not all show together; the ViewComponent
        // ties the card to it.
        var activity = scene.AddChild(name, active: false);
        activity.Add(new ViewComponent(card));
        return activity.Add(new NavigationTestActivity());
    }
}
