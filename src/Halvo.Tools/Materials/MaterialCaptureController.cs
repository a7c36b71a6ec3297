/*
 * Runs one material tool at a time on a sample panel. OnCreate fills the page with labels and
 * buttons, and OnStart opens the colours. Choose drops the running work and the session, then
 * starts Open, a routine that loads the list, renders a design around its first material, finds
 * the parts showing that material and passes them to AddTool. AddTool puts the tool on the new
 * session object and points next and previous at it.
 */
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Layout;
using Halvo.Core.Enums;
using Halvo.Engine.Graphics;
using Halvo.Engine.Routines;
using Halvo.Engine.Scenes;
using Halvo.Tools.Shared;

namespace Halvo.Tools.Materials;

/// <summary>
/// Puts one of the material tools on a sample panel: the chosen list's first material is rendered as part of a design, and
/// the tool then dresses the parts that show it in the other materials of the list.
/// </summary>
public sealed class MaterialCaptureController(ToolPage page, SampleGlass sample) : Component
{
    private readonly TextBlock nameText = new() { Classes = { "heading" }, VerticalAlignment = VerticalAlignment.Center };
    private readonly Border colorText = new()
    {
        Width = 28,
        Height = 28,
        CornerRadius = new Avalonia.CornerRadius(14),
        BorderThickness = new Avalonia.Thickness(1),
        BorderBrush = Avalonia.Media.Brushes.Gray,
    };

    /// <summary>
    /// Set in OnCreate, which must run before Open uses it.
    /// </summary>
    private Button? captureButton;
    private readonly TextBlock colorValue = new() { Classes = { "secondary" }, VerticalAlignment = VerticalAlignment.Center };
    /// <summary>
    /// Holds the current tool, so destroying this one object removes the tool with it.
    /// </summary>
    private SceneObject? session;
    /// <summary>
    /// Both do nothing until AddTool binds them. The page's buttons go through Next and Previous,
    /// which read these fields at each press, so the buttons need no rebinding when the tool
    /// changes.
    /// </summary>
    private Action next = () => { };
    private Action previous = () => { };

    public enum List
    {
        Colours,
        Fabrics,
        Frits,
        Satins,
        Coatings,
    }

    /// <summary>The tool at work; none while its list is loading.</summary>
    public Component? Tool { get; private set; }

    public void Choose(List list)
    {
        // Stopping comes first, or an earlier Open still waiting on its load could go on to add
        // its tool beside the new one.
        StopAllTasks();
        session?.Destroy();
        (session, Tool) = (null, null);
        StartTask(Open(list));
    }

    public void Next() => next();

    public void Previous() => previous();

    /// <summary>Where the pictures go.</summary>
    public static string Folder => ScreenCapture.Folder;

    protected override void OnCreate()
    {
        // Tunnelling handlers see the key before the focused button does, so they can keep it from
        // being pressed.
        page.View.AddHandler(InputElement.KeyDownEvent, KeepSpaceForPictures, RoutingStrategies.Tunnel);
        page.View.AddHandler(InputElement.KeyUpEvent, KeepSpaceForPictures, RoutingStrategies.Tunnel);
        page.View.overlayCard.IsVisible = true;
        page.View.overlay.Children.Add(nameText);
        page.View.overlay.Children.Add(colorText);
        page.View.overlay.Children.Add(colorValue);
        foreach (var list in Enum.GetValues<List>())
            page.AddButton(list.ToString(), () => Choose(list));
        // For any other tool the cast gives null and the click does nothing.
        captureButton = page.AddButton("Capture", () => (Tool as PelloColor)?.capScreen());
        page.AddButton("Previous", Previous);
        page.AddButton("Next", Next, isPrimary: true);
    }

    protected override void OnStart() => Choose(List.Colours);

    // Space on a focused button would press it. Here it always means a picture, as it does with nothing focused.
    private void KeepSpaceForPictures(object? sender, KeyEventArgs key)
    {
        if (key.Key != Key.Space || key.Source is not Button || Tool is not PelloColor colour)
            return;

        // Press and release are both withheld from the button, but only the press takes a picture.
        key.Handled = true;
        if (key.RoutedEvent == InputElement.KeyDownEvent)
            colour.capScreen();
    }

    private static string Tiling(string name)
    {
        // The document is embedded in this assembly. A name without a matching resource gives a
        // null stream, and the reader then throws.
        using var stream = typeof(MaterialCaptureController).Assembly.GetManifestResourceStream($"Tiling/{name}.json")!;
        return new StreamReader(stream).ReadToEnd();
    }

    private IEnumerable<Wait> Open(List list)
    {
        page.Status = $"Loading the {list.ToString().ToLowerInvariant()}…";
        (nameText.Text, colorValue.Text, colorText.IsVisible) = ("", "", list == List.Fabrics);
        captureButton!.IsVisible = list == List.Colours;
        // The first material's code replaces {0} in the design. Each suffix stands for one list to
        // load, so two suffixes mean a tool with two renderers and one suffix a tool with one.
        var (technique, design, suffixes) = list switch
        {
            List.Colours => (LayerSubType.ColorFilm, "1001 {0} 1001", (string[])[""]),
            List.Fabrics => (LayerSubType.Fabric, "1001 {0} 1001", ["", ""]),
            List.Frits => (LayerSubType.FritBack, "1001 {0}", ["S1_FCoat", "S1_BCoat"]),
            List.Satins => (LayerSubType.Satin, "1001 {0}", ["1_FEffect", "1_BEffect"]),
            _ => (LayerSubType.Coated, "1001 {0}", ["S1_FCoat"]),
        };

        // ToList is needed: a lazy query would make new, empty lists each time it was read, and
        // the loaded materials would be lost.
        var lists = suffixes.Select(_ => new List<Material>()).ToList();
        foreach (var (suffix, into) in suffixes.Zip(lists))
        {
            // The inner routine's waits are passed on one by one, so the list is full before the
            // next one starts.
            foreach (var step in SampleGlass.LoadMaterials(technique, suffix, into))
                yield return step;
        }

        var first = lists[0].FirstOrDefault();
        if (first is null)
        {
            page.Status = $"No {list.ToString().ToLowerInvariant()} could be loaded from the server.";
            page.View.overlayCard.IsVisible = false;
            yield break;
        }

        // Only the part of the name before the first underscore goes into the design: f004_S1
        // would give "1001 f004 1001" for a fabric.
        foreach (var step in sample.Render(SampleGlass.Design(string.Format(null, design, first.Name.Split('_')[0]))))
            yield return step;

        var parts = sample.Parts().Where(part => part.SceneObject.ActiveInHierarchy && part.SharedMaterial.Name == first.Name).ToList();
        // With two different suffixes the second renderer is the one showing the second list's
        // first material. Fabrics repeat the same suffix, so both sheets match the first name and
        // the second match is taken.
        var second = suffixes.Length > 1 && suffixes[1] != suffixes[0]
            ? sample.PartShowing(lists[1][0].Name)
            : parts.ElementAtOrDefault(1);
        // Leaving here keeps Tool null, since no session has been made yet.
        if (parts.Count == 0 || (suffixes.Length > 1 && second is null))
        {
            page.Status = $"The sample shows no part of {first.Name}.";
            yield break;
        }

        // A tool with one renderer dresses one sheet; a second one in the old colour would spoil the picture.
        if (suffixes.Length == 1)
        {
            foreach (var extra in parts.Skip(1))
                extra.Enabled = false;
        }

        page.View.overlayCard.IsVisible = true;
        session = SceneObject.AddChild(list.ToString());
        // The second renderer may be null for a list with one suffix; the tools for those lists
        // are not given it.
        Tool = AddTool(list, parts[0], second!, lists);
        page.Status = $"The pictures go to {Folder}";
    }

    /// <summary>
    /// Needs the session to exist already. Each case hands over the loaded lists and rebinds next
    /// and previous to the new tool's own step methods.
    /// </summary>
    private Component AddTool(List list, MeshRenderer ren, MeshRenderer ren2, List<List<Material>> lists)
    {
        switch (list)
        {
            case List.Colours:
                var colour = session!.Add(new PelloColor { ren = ren, matSet = lists[0], nameText = nameText });
                (next, previous) = (colour.nextBut, colour.prevBut);
                return colour;
            case List.Fabrics:
                var fabric = session!.Add(new PelloFabric
                {
                    ren = ren,
                    ren2 = ren2,
                    matSet = lists[0],
                    matSet2 = lists[1],
                    textJson = Tiling("fabric"),
                    nameText = nameText,
                    colorText = colorText,
                    colorValue = colorValue,
                });
                (next, previous) = (fabric.nextMat, fabric.prevMat);
                return fabric;
            case List.Frits:
                var frit = session!.Add(new PelloFrit { ren = ren, ren2 = ren2, matSet = lists[0], matSet2 = lists[1], txt = nameText });
                (next, previous) = (frit.nextP, frit.prevP);
                return frit;
            case List.Satins:
                var satin = session!.Add(new pelloSatin
                {
                    renfront = ren,
                    renback = ren2,
                    matSet = lists[0],
                    matSet2 = lists[1],
                    textJson = Tiling("satin"),
                });
                (next, previous) = (satin.nextB, satin.prevP);
                nameText.Text = "";
                return satin;
            default:
                var coat = session!.Add(new PelloCoat { ren = ren, matSet = lists[0], nameText = nameText, textJson = Tiling("coat") });
                (next, previous) = (coat.nextButton, coat.preButton);
                return coat;
        }
    }
}
