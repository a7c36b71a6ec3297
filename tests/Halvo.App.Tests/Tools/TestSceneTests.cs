/*
 * Drives the tool scenes as a user would: Open from ToolTest starts the application on one tool,
 * then the tests tap labels, send Escape and read both the screen and the live controllers. A
 * scene change is not finished when Tap or Escape returns, so the tests wait for
 * SceneManager.ActiveScene to change, and step the world where the new scene's controllers are
 * used next. Escape is the common thread: it leaves a tool for the list, except in the navigation
 * scene, where recorded steps are undone first.
 */
using Avalonia.Media;
using Halvo.Engine.Scenes;
using Halvo.Tools;
using Halvo.Tools.TestScenes;
using Halvo.UI.Widgets.Forms;

namespace Halvo.App.Tests.Tools;

public sealed class TestSceneTests : ToolTest
{
    [Fact]
    public void The_selector_lists_every_scene_but_the_first_and_Escape_comes_back_to_it()
    {
        Open(ToolScenes.TestScenes);
        var selector = SceneManager.FindAll<TestSceneSelectorController>().Single();
        Assert.Equal(ToolScenes.Names, selector.sceneNames);
        App.Screenshot("tool-test-scenes");

        App.Tap(ToolScenes.FormTest).WaitUntil(() => SceneManager.ActiveScene.Name == ToolScenes.FormTest).Shows("Form checks");
        App.Escape().WaitUntil(() => SceneManager.ActiveScene.Name == ToolScenes.TestScenes).Shows(ToolScenes.SqlBenchmark);
        App.World.Step(2);
        // Coming back must leave one live selector; a second one would mean the earlier scene's
        // objects had survived the round trip.
        Assert.Single(SceneManager.FindAll<TestSceneSelectorController>());
    }

    public static TheoryData<string> Tools => [.. ToolScenes.Names];

    [Theory]
    [MemberData(nameof(Tools))]
    public void Escape_comes_back_to_the_list_from_a_tool_before_and_while_it_runs(string tool)
    {
        Open(ToolScenes.TestScenes);
        // Zero seconds sends Escape almost as soon as the tool is up, three seconds lets it run
        // first. Both passes use the same application, so the second also proves that the list
        // still works after the first return.
        foreach (var seconds in new[] { 0f, 3f })
        {
            // When the tool is the list itself the active name never changes, so the second half
            // of the condition ends the wait at once.
            App.Tap(tool).WaitUntil(() => SceneManager.ActiveScene.Name != ToolScenes.TestScenes || tool == ToolScenes.TestScenes);
            App.World.Step(2);
            App.Wait(seconds).Escape().WaitUntil(() => SceneManager.ActiveScene.Name == ToolScenes.TestScenes, "the list");

            // What the tool left running must not end the application once the list is back.
            App.Wait(2).Shows(ToolScenes.SqlBenchmark);
            Assert.True(App.Window.IsVisible, $"the window closed after {tool}");
        }
    }

    [Fact]
    public void Escape_undoes_the_last_ten_steps_before_it_leaves_the_navigation_test()
    {
        Open(ToolScenes.TestScenes);
        App.Tap(ToolScenes.NavigationTest).WaitUntil(() => SceneManager.ActiveScene.Name == ToolScenes.NavigationTest);
        var navigation = NavigationBarTestController.Instance!;
        App.World.Step(2);
        Assert.Equal("Home", navigation.currentActivity?.ToString());

        // Home is already current, so opening it again must not push a step.
        App.Tap("Open Home");
        Assert.Empty(navigation.backtracker.activityStack);
        // Eleven taps go Catalogue, Library and so on, ending on Catalogue, and each records the
        // activity it leaves. The stack holds ten, so the oldest record, Home, is dropped.
        for (var step = 0; step < 11; step++)
            App.Tap(step % 2 == 0 ? "Open Catalogue" : "Open Library");
        App.Shows("10\nCatalogue\nLibrary\n").Screenshot("tool-navigation");
        Assert.Equal(10, navigation.backtracker.activityStack.Count);

        App.Escape();
        Assert.Equal("Library", navigation.currentActivity?.ToString());
        App.Escape();
        Assert.Equal("Catalogue", navigation.currentActivity?.ToString());
        // Two steps are already undone, so these eight empty the stack without leaving the scene.
        // Only the next Escape, with nothing left to undo, goes back to the list.
        for (var step = 0; step < 8; step++)
            App.Escape();
        Assert.Equal(ToolScenes.NavigationTest, SceneManager.ActiveScene.Name);
        Assert.Empty(navigation.backtracker.activityStack);

        App.Escape().WaitUntil(() => SceneManager.ActiveScene.Name == ToolScenes.TestScenes);
    }

    [Fact]
    public void A_change_with_no_activity_before_it_records_no_step()
    {
        Open(ToolScenes.NavigationTest);
        var home = SceneManager.FindAll<NavigationTestActivity>().First();
        var holder = SceneManager.ActiveScene.AddChild("Second test");
        var navigation = holder.Add(new NavigationBarTestController());
        // Controller and backtracker refer to each other, so the controller has to exist before
        // the backtracker can be given to it. The new pair is used because the scene's own
        // controller already has Home as its activity.
        navigation.backtracker = holder.Add(new ActivityBacktracker { debugText = new Avalonia.Controls.TextBlock(), navigation = navigation });

        // A step stores the activity being left; here there is none, so even shouldRecordStep:
        // true must push nothing.
        navigation.ChangeToActivity(home, shouldRecordStep: true);

        Assert.Same(home, navigation.currentActivity);
        Assert.Empty(navigation.backtracker.activityStack);
    }

    [Fact]
    public void The_form_checks_compare_what_was_typed_and_mark_an_empty_field()
    {
        Open(ToolScenes.FormTest);
        // The second text ends in a zero instead of the letter o, so the two differ by a single
        // character.
        App.Type("Password", "glass-demo").Type("Repeat the password", "glass-dem0");
        App.Tap("Check the password").Shows("password is incorrect");
        App.Type("Repeat the password", "glass-demo").Tap("Check the password").Shows("password is correct");

        App.Tap("Check the required field").Shows("Text is null").Screenshot("tool-forms");
        var required = App.Find<InputTextField>("A required field");
        // The mark is the background brush of the inner input, red after the failed check and
        // white again once the check is repeated with text.
        Assert.Equal(Colors.Red, ((ISolidColorBrush)required.inputField.Background!).Color);
        App.Type("A required field", "x").Tap("Check the required field").Shows("Text is not null");
        Assert.Equal(Colors.White, ((ISolidColorBrush)required.inputField.Background!).Color);
        Assert.Contains("TestingController Start called", App.World.Log.Lines);
    }
}
