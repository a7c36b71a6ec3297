/*
 * Drives the authoring scene by keys, taps and direct calls, and checks the glass sets, the logged
 * shader values, the camera picture and the lists that colour or texture materials. Tests of the
 * sets begin with OpenWithSets, which waits for the controller's modifier before handing it over.
 * The list tests instead add components of their own to the open scene and step the world, since
 * the materials change when those components run.
 */
using Avalonia.Input;
using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;
using Halvo.Tools;
using Halvo.Tools.Authoring;

namespace Halvo.App.Tests.Tools;

public sealed class AuthoringTests : ToolTest
{
    private static AuthoringController Controller => SceneManager.FindAll<AuthoringController>().Single();

    [Fact]
    public void The_glass_sets_step_within_their_list_and_the_front_gives_its_look_to_the_back()
    {
        var modifier = OpenWithSets();
        App.Screenshot("tool-authoring");
        App.Press(PhysicalKey.PageDown);
        Assert.Equal(0, modifier.currentCoun);

        // PageUp moves the index from 0 to 1 and the button from 1 to 2, so the four renderers
        // must show the third set.
        App.Press(PhysicalKey.PageUp).Tap("Next glass");
        Assert.Equal((2, "1003"), (modifier.currentCoun, modifier.currentID));
        Assert.Same(modifier.front[2], modifier.frontren.SharedMaterial);
        Assert.Same(modifier.Lean[2], modifier.leanFren.SharedMaterial);
        Assert.Same(modifier.Lean[2], modifier.leanBren.SharedMaterial);
        Assert.Same(modifier.Back[2], modifier.backren.SharedMaterial);
        // Starting from 2, one step per set is more than the list has left, so the index must stop
        // at Count - 1.
        for (var press = 0; press < modifier.front.Count; press++)
            modifier.nextOne();
        Assert.Equal(modifier.front.Count - 1, modifier.currentCoun);

        modifier.front[^1].Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);
        App.Press(PhysicalKey.End);
        Assert.Equal(modifier.front[^1].Color, modifier.Back[^1].Color);
        Assert.Equal(modifier.Mid[^1].GetFloat("_Thickness"), modifier.Lean[^1].GetFloat("_Thickness"));
    }

    [Fact]
    public void P_logs_the_front_glass_values_as_they_stand_at_each_press()
    {
        OpenWithSets();
        var log = Controller.ShaderLog!;
        App.Press(PhysicalKey.P);
        var first = log.LastJson!;
        Assert.StartsWith("""{"_Color":"RGBA(""", first, StringComparison.Ordinal);
        Assert.Contains(""","_SpecGlossMap":"","_BumpMap":"","_BumpScale":""", first, StringComparison.Ordinal);
        Assert.Matches(""","_OUTMinCOLOR":[-\d.]+,"_OUTMaxCOLOR":[-\d.]+}$""", first);

        // A change between two presses shows that the values are read at the press: 0.25 now logs
        // as 0.250.
        log.render!.Color = new Color(0.25f, 0.5f, 0.75f, 1);
        App.Tap("Log values").Shows("The front's values are in the log.");
        Assert.StartsWith("""{"_Color":"RGBA(0.250, 0.500, 0.750, 1.000)","_SpecColor":"RGBA(""", log.LastJson, StringComparison.Ordinal);
        Assert.Equal(2, App.World.Log.Lines.Count(line => line.StartsWith("""{"_Color":""", StringComparison.Ordinal)));
        Assert.Equal(18, log.shaderParams.Count);
    }

    [Fact]
    public void A_picture_of_the_camera_goes_to_a_screenshots_folder_that_is_made_when_missing()
    {
        OpenWithSets();
        var folder = Path.Combine(App.World.DataPath, "screenshots");
        // Without this check, a folder left from before would hide a capture that cannot make its
        // own.
        Assert.False(Directory.Exists(folder));

        App.Press(PhysicalKey.K).Shows(folder);

        var file = Assert.Single(Directory.GetFiles(folder));
        Assert.Matches(@"screen_2048x2048_\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d\.png$", file);
        var picture = Texture2D.Decode(File.ReadAllBytes(file))!;
        Assert.Equal((2048, 2048), (picture.Width, picture.Height));
        Assert.Contains($"Took screenshot to: {file}", App.World.Log.Lines);
        Assert.Matches(@"^\d+\.\d ms \(\d+ fps\)$", SceneManager.FindAll<FPSDisplay>().Single().Text.Text);
    }

    /// <summary>
    /// Three entries meet three materials: A is red at full alpha, B says Opacity and so takes A's
    /// red at low alpha, C is green at full alpha again. The film list uses 60 and 30 where the
    /// coated one uses 255 and 70.
    /// </summary>
    [Theory]
    [InlineData(false, "A,#FF0000 B,Opacity C,#00FF00", 255, 70)]
    [InlineData(true, "A,#FF0000 B,Opacity C,#00FF00", 60, 30)]
    public void A_colour_list_colours_its_materials_and_Opacity_repeats_the_colour_before(bool isFilm, string list, int full, int low)
    {
        Open(ToolScenes.Authoring);
        List<Material> materials = [.. Enumerable.Range(0, 3).Select(_ => new Material(Shader.Standard))];
        var holder = SceneManager.ActiveScene.AddChild("List");
        if (isFilm)
            holder.Add(new AutoColor { text = list, mat = materials });
        else
            holder.Add(new AutoCoated { text = list, mat = materials });
        App.World.Step(2);

        // The film list lowers the channels below the strongest one, red or green by 80/255 and
        // blue by 70/255, and does not clamp, so a 0 turns negative.
        var (red, green) = isFilm
            ? (new Color(1, -80 / 255f, -70 / 255f), new Color(-80 / 255f, 1, -70 / 255f))
            : (new Color(1, 0, 0), new Color(0, 1, 0));
        Assert.Equal(
            [red with { A = full / 255f }, red with { A = low / 255f }, green with { A = full / 255f }],
            materials.Select(material => material.Color));
    }

    [Fact]
    public void An_item_without_a_colour_moves_the_later_colours_up_and_a_texture_finds_its_material_by_code()
    {
        Open(ToolScenes.Authoring);
        List<Material> materials = [.. new[] { "f001", "f004", "f007" }.Select(name => new Material(Shader.Standard) { Name = name })];
        List<Texture> textures = [.. new[] { "linen_004", "silk_007", "check_007" }.Select(name => new Texture2D(1, 1) { Name = name })];
        var holder = SceneManager.ActiveScene.AddChild("Lists");
        // A has no colour, so there are three codes but two colours: blue goes to the first
        // material and white to the second.
        var colours = holder.Add(new AutoCoated { text = "A B,#0000FF C,#FFFFFF", mat = materials });
        holder.Add(new AutoAssign { textureSet = textures, matSet = materials });
        App.World.Step(2);

        Assert.Equal(["A", "B", "C"], colours.codeColumn);
        Assert.Equal([new Color(0, 0, 1), new Color(1, 1, 1)], materials.Take(2).Select(material => material.Color));
        // The digits pair a texture with its material: nothing ends in 001, linen_004 meets f004,
        // and of the two that end in 007 the later one stays.
        Assert.Equal([null, textures[0], textures[2]], materials.Select(material => material.MainTexture));
        // Red and blue are put back by hand, so this checks just that the strongest channel,
        // green, keeps its 0.5.
        Assert.Equal(
            new Color(0.1f, 0.5f, 0.2f),
            AutoColor.BiasDumpColor(new Color(0.1f, 0.5f, 0.2f)) with { R = 0.1f, B = 0.2f } is var lowered && lowered.G == 0.5f
                ? lowered
                : default);
        Assert.Equal(new Color(0.5f, 0.5f, 0.2f), AutoColor.BiasDumpColor(new Color(0.5f, 0.5f, 0.2f)));
    }

    /// <summary>
    /// The modifier may appear some time after the scene opens, hence the wait; three more frames
    /// then run before a test reads the sets.
    /// </summary>
    private GlassMaterialModifier OpenWithSets()
    {
        Open(ToolScenes.Authoring);
        App.WaitUntil(() => Controller.Modifier is not null, "the glass sets").World.Step(3);
        return Controller.Modifier!;
    }
}
