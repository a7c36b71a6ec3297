/*
 * Drives the glass designer through its screens and checks which techniques a slot may take, and
 * when the server is asked about them. A test opens a designer, mostly through Enter, taps layers
 * into slots and then taps "Next layer", the step that may send the question. The outcome is read
 * from two sides: Questions turns the logged requests into short strings, and Designer exposes the
 * controller's own state. Server faults hold an answer back or put a scripted one in its place, so
 * the order of arrival is under the test's control.
 */
using Halvo.App.GlassDesign;
using Halvo.App.GlassDesign.Designer;
using Halvo.Core.Enums;
using Halvo.Engine.Localization;
using Halvo.Testing;

namespace Halvo.App.Tests.GlassDesign;

/// <summary>Which techniques each slot offers, asked of the server exactly when the stack leaves it open.</summary>
public sealed class DesignerRuleTests : IDisposable
{
    /// <summary>
    /// Both the request filter in Questions and the faults go by this name, so a question that is
    /// held or scripted is the same one that is counted.
    /// </summary>
    private const string NextTechniques = "design.getvalidnexttechnique";

    private readonly AppDriver app = new AppDriver().SignIn(TestClient.Designer);

    /// <summary>
    /// Looked up on every access, because some tests leave the designer and enter it again.
    /// </summary>
    private static GlassDesignController Designer => GlassDesignActivity.Instance.glassDesignController;

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Reading "5/3/1": 5 is the technique below, 3 is the Bathroom that Enter opens, and 1 says
    /// the opposite face is free. With two steps, as in "Colour film|Ruby;Glass|Green", the
    /// question is about the slot above the glass, hence the leading 0. An empty question means
    /// that no request may go out and the page must say there is no option.
    /// </summary>
    [Theory]
    [InlineData("Back frit|White Dots", "5/3/1")]
    [InlineData("Fabric|Natural Linen", "7/3/0")]
    [InlineData("Colour film|Ruby;Glass|Green", "0/3/0")]
    [InlineData("Back frit|White Dots;Satin|Full Satin", "")]
    public void The_slot_above_asks_with_the_technique_below_the_room_and_whether_its_opposite_face_is_free(
        string stack, string question)
    {
        Enter();
        // "Next layer" comes before each choice, so the given stack starts one slot above the one
        // the designer opens on.
        foreach (var (tab, layer) in stack.Split(';').Select(step => step.Split('|')).Select(pair => (pair[0], pair[1])))
            app.Tap("Next layer").Tap(tab).Tap(layer).Settle();
        // Building the stack asks questions of its own; they are dropped here so that only the
        // next tap is judged.
        app.Requests.Clear();
        app.Tap("Next layer").Settle();

        Assert.Equal(question.Length == 0 ? [] : [question], Questions());
        if (question.Length == 0)
            app.Shows(Texts.Get("design_no_option"));
    }

    [Theory]
    [InlineData("Interior|Bathroom", RoomType.Bathroom)]
    [InlineData("Interior|Kitchen", RoomType.Kitchen)]
    [InlineData("Interior|Bedroom", RoomType.Bedroom)]
    [InlineData("Interior|Living room", RoomType.Livingroom)]
    [InlineData("Exterior", RoomType.Exterior)]
    [InlineData("Free design", RoomType.All)]
    public void Every_area_and_room_opens_the_designer_for_itself(string menus, RoomType room)
    {
        app.Tap("Glass design");
        foreach (var menu in menus.Split('|'))
            app.Tap(menu);
        // The last menu name doubles as the expected text: "Interior|Bathroom" must show
        // "Bathroom", and "Exterior" shows itself.
        app.Shows(menus.Split('|')[^1], "Done").Tap("Next layer").Settle();

        Assert.Equal(room, Designer.currentRoom);
        Assert.Equal([$"0/{(int)room}/1"], Questions());
        // Comparing the two booleans checks both directions: Exterior must not offer Fabric, and
        // the other rooms must.
        Assert.Equal(room == RoomType.Exterior, !Designer.allowTechniqueInCurrentLayer.Contains(LayerSubType.Fabric));
    }

    [Fact]
    public void The_last_slot_above_an_interlayer_is_a_pane_and_takes_no_interlayer_from_any_answer()
    {
        Enter();
        app.Tap("Next layer").Tap("Colour film").Tap("Ruby").Tap("Next layer").Tap("Green");
        app.Tap("Next layer").Tap("Colour film").Tap("Ruby").Settle();
        app.Requests.Clear();
        app.Tap("Next layer").Settle();
        // The rule for the last slot settles the choice locally, so the server has nothing to
        // answer.
        Assert.Empty(Questions());
        Assert.Equal([LayerSubType.Normal, LayerSubType.Special], Designer.allowTechniqueInCurrentLayer);

        app.Tap("Layer 4").Tap(Texts.Get("confirm_discard")).Tap("Satin").Tap("Full Satin");
        // A fault with status 200 serves as a scripted answer, not an error. It offers 6 and 4,
        // and only 4, Satin, survives the rule for the last slot.
        using (app.Server.Faults.Fail(NextTechniques, 200, """{"code":200,"message":"success","data":{"valid_tech":[6,4]}}"""))
            app.Tap("Next layer").Settle();
        Assert.Equal([LayerSubType.Satin], Designer.allowTechniqueInCurrentLayer);
    }

    [Fact]
    public void An_answer_for_a_slot_since_left_is_dropped()
    {
        Enter();
        using (app.Server.Faults.Hold(NextTechniques))
        {
            // The page waits for the answer; the user leaves it and comes back.
            app.Tap("Next layer").Escape().Tap("Bathroom").Shows("Clear layer");
            Assert.Equal(0, Designer.currentDesigningIndex);
        }

        // The hold ended with the block above; the wait gives the old answer time to arrive before
        // the state is checked.
        app.Wait(1).Settle();
        Assert.Equal([LayerSubType.Normal, LayerSubType.Special], Designer.allowTechniqueInCurrentLayer);
        // Normal and Special panes share one tab, so two allowed types still give a single
        // "Glass".
        Assert.Equal(["Glass"], Designer.techniqueSelectorPanel.Tabs.Values.Select(tab => ((Halvo.UI.Controls.TextLabel)tab.Content!).Text));
    }

    [Fact]
    public void A_late_answer_for_the_same_slot_of_an_earlier_visit_is_dropped()
    {
        Enter();
        // Not a using block, because this hold has to be released halfway through, after the fresh
        // answer has landed.
        var late = app.Server.Faults.Hold(NextTechniques);
        app.Tap("Next layer").Escape().Tap("Bathroom").Shows("Clear layer").Wait(1);

        // Back on slot 1, the question is asked again and answered at once; the first answer comes after it.
        using (app.Server.Faults.Fail(NextTechniques, 200, """{"code":200,"message":"success","data":{"valid_tech":[4]}}"""))
        {
            app.Tap("Next layer").WaitUntil(() => Designer.allowTechniqueInCurrentLayer is [LayerSubType.Satin], "the fresh answer");
            late.Dispose();
            app.Settle();
        }

        // Both visits asked from slot 1, so the slot index alone could not tell the late answer
        // from the fresh one.
        Assert.Equal(1, Designer.currentDesigningIndex);
        Assert.Equal([LayerSubType.Satin], Designer.allowTechniqueInCurrentLayer);
        Assert.Equal([LayerSubType.Satin], Designer.techniqueSelectorPanel.Tabs.Keys);
    }

    [Fact]
    public void Special_panes_alone_still_have_their_tab_and_a_choice_is_marked_by_its_code()
    {
        Enter();
        app.Tap("Next layer").Tap("Colour film").Tap("Ruby").Settle();
        using (app.Server.Faults.Fail(NextTechniques, 200, """{"code":200,"message":"success","data":{"valid_tech":[1]}}"""))
            app.Tap("Next layer").Settle();
        var tab = Assert.Single(Designer.techniqueSelectorPanel.Tabs);
        // The scripted answer allows only Special, yet the tab is keyed by Normal; the list behind
        // it does the narrowing.
        Assert.Equal(LayerSubType.Normal, tab.Key);
        Assert.All(Designer.listController.displayingData, layer => Assert.Equal(LayerSubType.Special, layer.subType));

        // Under a photo tab the photo comes first; once it is gone, the choice is still the cell of its own code.
        app.Tap("Layer 2").Tap(Texts.Get("confirm_discard")).Settle();
        app.Tap("Layer 1").Tap(Texts.Get("confirm_discard")).Tap("Next layer").Tap("Back frit");
        // Hands the texture straight to the controller, which puts a photo on the layer without a
        // file picker.
        Designer.ChangeCurrentLayerTexture(new Halvo.Engine.Graphics.Texture2D(8, 8));
        app.Tap("White Lines").Tap("Remove photo").Settle();
        // Single also fails when no cell or a second cell is marked, as could happen if the mark
        // went by position and the photo cell were gone.
        var marked = Designer.listController.listAdapter.Data.Single(cell => cell.isSelected);
        Assert.Equal("b002", marked.data!.code);
    }

    private void Enter() => app.Tap("Glass design").Tap("Interior").Tap("Bathroom").Settle();

    private List<string> Questions() =>
        [.. app.Requests.Where(request => request.Operation == NextTechniques).Select(request => string.Join("/", request.Arguments))];
}
