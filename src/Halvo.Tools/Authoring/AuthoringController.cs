/*
 * Runs the authoring page in two stages. OnCreate adds the helpers, swatches and buttons that need
 * no glass; the task begun in OnStart then loads four material lists, renders a sample design and
 * creates the shader log and the modifier. Until that task succeeds both stay null, and the
 * buttons that need them do nothing. The colour assigners write to the swatch materials, whose
 * colours each update copies to the chips on the page.
 */
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Halvo.App;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Tools.Shared;

namespace Halvo.Tools.Authoring;

/// <summary>
/// The authoring helpers on a clear sample pane: the glass sets of the catalogue on its five parts, the log of its front's
/// values, a large picture of the camera, the frame time, and two colour lists on swatches.
/// </summary>
public sealed class AuthoringController(ToolPage page, SampleGlass sample) : Component
{
    /// <summary>
    /// Open relies on this order when it hands the lists to the modifier: front, middle, lean,
    /// back. Four lists serve five parts because both bevels take the lean one.
    /// </summary>
    private static readonly string[] SetParts = ["Front_Frame", "Mid_Frame", "Lean_Frame", "Back_Frame"];

    private readonly List<(Border Chip, Material Material)> swatches = [];

    public GlassMaterialModifier? Modifier { get; private set; }

    public SaveShaderParam? ShaderLog { get; private set; }

    public ExportTexture? Export { get; private set; }

    public AutoCoated? Coatings { get; private set; }

    public AutoColor? Films { get; private set; }

    /// <summary>
    /// The name must be that of an embedded list. Trimming matters because the assigners split on
    /// spaces only: a final line break would stay in the last colour, and "#FF8800" with it has
    /// eight characters and does not parse.
    /// </summary>
    public static string List(string name)
    {
        using var stream = typeof(AuthoringController).Assembly.GetManifestResourceStream($"Lists/{name}.txt")!;
        return new StreamReader(stream).ReadToEnd().Trim();
    }

    protected override void OnCreate()
    {
        SceneObject.AddChild(new FPSDisplay());
        Export = SceneObject.AddChild(new ExportTexture { cam = sample.Stage.Camera, report = path => page.Status = path });
        Coatings = SceneObject.AddChild(new AutoCoated { text = List("coatings"), mat = Swatches("Coatings", 8) });
        Films = SceneObject.AddChild(new AutoColor { text = List("films"), mat = Swatches("Films", 8) });
        page.View.overlayCard.IsVisible = true;
        page.View.overlayCard.VerticalAlignment = VerticalAlignment.Bottom;
        // The lambdas look the modifier up at each click, since it does not exist yet when the
        // buttons are made.
        page.AddButton("Previous glass", () => Modifier?.previousOne());
        page.AddButton("Next glass", () => Modifier?.nextOne());
        // Also copies the middle frame's properties to the bevels.
        page.AddButton("Copy front to back", () => Modifier?.saveMaterial());
        page.AddButton("Log values", LogValues);
        page.AddButton("Export picture", Export.TakeHiResShot, isPrimary: true);
    }

    protected override void OnStart() => StartTask(Open());

    protected override void OnUpdate()
    {
        // The assigners colour the materials only after the chips are made, so the chips are
        // refreshed by polling.
        foreach (var (chip, material) in swatches)
        {
            var color = material.Color;
            chip.Background = new SolidColorBrush(Avalonia.Media.Color.FromArgb(
                Byte(color.A), Byte(color.R), Byte(color.G), Byte(color.B)));
        }

        if (Modifier is not null)
            page.View.header.SetText($"Authoring · glass {Modifier.currentID}");
    }

    /// <summary>
    /// Clamping is needed because AutoColor can give negative channels: pure red gets a green of
    /// -80/255, which becomes 0 here.
    /// </summary>
    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);

    private void LogValues()
    {
        if (ShaderLog?.render is null)
            return;

        ShaderLog.GetParamGlass();
        page.Status = "The front's values are in the log.";
    }

    /// <summary>
    /// The count also limits how much of a list is shown, as the assigner stops at the last
    /// material.
    /// </summary>
    private List<Material> Swatches(string title, int count)
    {
        var row = new StackPanel { Orientation = Orientation.Horizontal, Spacing = 6 };
        row.Children.Add(new TextBlock { Text = title, Width = 72, Classes = { "secondary" }, VerticalAlignment = VerticalAlignment.Center });
        var materials = new List<Material>();
        for (var i = 0; i < count; i++)
        {
            // Coatings are named C01 to C08 and films F01 to F08.
            var material = new Material(Shader.Standard) { Name = $"{title[0]}{i + 1:00}" };
            var chip = new Border { Width = 24, Height = 24, CornerRadius = new Avalonia.CornerRadius(12) };
            row.Children.Add(chip);
            swatches.Add((chip, material));
            materials.Add(material);
        }

        if (page.View.overlay.Children.Count == 0)
            page.View.overlay.Orientation = Orientation.Vertical;
        page.View.overlay.Children.Add(row);
        return materials;
    }

    private IEnumerable<Wait> Open()
    {
        page.Status = "Loading the glass sets…";
        // ToList keeps these four lists. A lazy Select would make new, empty ones at each reading,
        // and the loaded materials would be lost.
        var lists = SetParts.Select(_ => new List<Material>()).ToList();
        foreach (var (part, into) in SetParts.Zip(lists))
        {
            foreach (var step in SampleGlass.LoadMaterials(LayerSubType.Normal, part, into))
                yield return step;
        }

        var first = Main.Instance.DataManager.GetAppropriateDataOfTechnique(LayerSubType.Normal)[0];
        foreach (var step in sample.Render(SampleGlass.Design(first.code)))
            yield return step;

        var parts = sample.Parts();
        string[] needed = ["B-Front_Frame", "Mid_Frame", "BackLean", "FrontLean", "Back_Frame"];
        // FirstOrDefault gives null when all the names are found, so the pattern matches only a
        // missing part. Part relies on this check, as it does not test the result of Find.
        if (needed.FirstOrDefault(name => !parts.Exists(part => part.SceneObject.Name == name)) is { } missing)
        {
            page.Status = $"The pane has no part {missing}: {string.Join(", ", parts.Select(part => part.SceneObject.Name))}";
            yield break;
        }

        MeshRenderer Part(string name) => parts.Find(part => part.SceneObject.Name == name)!;
        ShaderLog = Part("B-Front_Frame").SceneObject.Add(new SaveShaderParam());
        // Comes after the loading because the modifier's OnStart dresses the parts at once, taking
        // entry 0 of each list.
        Modifier = SceneObject.AddChild(new GlassMaterialModifier
        {
            frontren = Part("B-Front_Frame"),
            midren = Part("Mid_Frame"),
            leanBren = Part("BackLean"),
            leanFren = Part("FrontLean"),
            backren = Part("Back_Frame"),
            front = lists[0],
            Mid = lists[1],
            Lean = lists[2],
            Back = lists[3],
        });
        page.Status = $"{lists[0].Count} glass sets. PageUp, PageDown, End; P logs the front, K exports the picture.";
    }
}
