/*
 * Checks the lookup of shared instances, copies made from templates, and searches in the object
 * tree. A MonoSingleton is kept across scene loads, whereas a MonoInstance belongs to the current
 * scene; both are made on first use if there is none. Removal takes effect only when a frame ends,
 * so several tests step the world before they look again.
 */
using System.Numerics;
using Halvo.Engine.Assets;
using Halvo.Engine.Scenes;
using Halvo.Testing;

namespace Halvo.Engine.Tests.Scenes;

public sealed class SceneTreeTests : IDisposable
{
    private readonly TestWorld world = new();

    private static SceneObjectUtil Util => SceneObjectUtil.Instance;

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_singleton_outlives_the_scene_and_is_replaced_only_once_destroyed()
    {
        SceneManager.Register("Next", _ => { });
        var first = Service.Instance;
        Assert.Equal($"(MonoSingleton) {typeof(Service).FullName}", first.SceneObject.Name);

        SceneManager.Load("Next");
        Assert.Same(first, Service.Instance);

        first.SceneObject.Destroy();
        // Destruction is carried out in this step; only then does Instance make a new object.
        world.Step();
        Assert.True(first.SceneObject.IsDestroyed());
        Assert.False(Service.Instance.IsDestroyed);
    }

    [Fact]
    public void Each_scene_has_its_own_instance_and_one_that_was_placed_there_is_preferred()
    {
        // The inactive director is passed over, the first active one wins, and the extra one is
        // reported as a problem.
        SceneManager.Register("Next", root =>
        {
            root.AddChild("hidden", active: false).Add(new Director());
            root.AddChild("placed").Add(new Director());
            root.AddChild("one too many").Add(new Director());
        });
        Assert.StartsWith("(MonoInstance) ", Director.Instance.SceneObject.Name);

        SceneManager.Load("Next");

        Assert.Equal("placed", Director.Instance.SceneObject.Name);
        Assert.StartsWith("[MonoInstance] Something went really wrong  - ", Assert.Single(world.Log.Problems));
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 0)]
    public void A_copy_keeps_the_placement_of_its_template_and_takes_the_layer_of_its_parent(bool recursive, int innerLayer)
    {
        // The copy keeps its own local position under this parent: (0, 10, 0) + (1, 1, 1) gives
        // (1, 11, 1) in the world.
        var parent = new SceneObject("parent") { Layer = 5, Transform = { LocalPosition = Vector3.One } };
        AssetService.Current.Bundled.Add("Templates/Lists/Row", new Template("Row", root =>
        {
            root.Transform.LocalPosition = new Vector3(0, 10, 0);
            root.AddChild("inner", active: false);
        }));
        // The template lies in a subfolder, so it is found only when that folder is named.
        Assert.Null(TemplatesUtil.Instance.TemplateByName("Row"));

        var copy = Util.AddChild(parent, TemplatesUtil.Instance.TemplateByName("Row", "Lists")!, recursive);

        Assert.Equal(new Vector3(1, 11, 1), copy.Transform.Position);
        // The copy itself takes layer 5 either way. Its child takes it only in a recursive copy,
        // even though it is inactive, and otherwise stays on 0.
        Assert.Equal((5, innerLayer), (copy.Layer, copy.Children[0].Layer));
    }

    [Fact]
    public void Emptied_children_stay_in_front_of_new_ones_until_the_frame_ends()
    {
        var list = new SceneObject("list");
        list.AddChild("old");

        // The removed child stays in the list for the rest of the frame, so code that counts or
        // indexes children right after this call still meets it.
        Util.DestroyAllChildren(list);
        list.AddChild("new");
        Assert.Equal(["old", "new"], list.Children.Select(child => child.Name));

        world.Step();
        Assert.Equal("new", Assert.Single(list.Children).Name);
    }

    [Fact]
    public void Searches_go_depth_first_through_what_is_active()
    {
        var row = new SceneObject("Row");
        var hidden = row.AddChild("Cell", active: false);
        var innerRow = row.AddChild("Row");
        var deep = innerRow.AddChild("Cell");
        // One chained assignment gives both cells the tag. The deeper one has to be found first,
        // because its branch comes before this child.
        row.AddChild("Cell").Tag = deep.Tag = "Price";

        // The search begins with the object it is given, so a row finds itself.
        Assert.Same(row, Util.FindChildSceneObject(row, "Row"));
        Assert.Same(deep, Util.FindChildSceneObject(row, "Cell"));
        Assert.Same(deep, Util.FindChildSceneObjectWithTag(row, "Price"));
        // The template search differs in two ways: it leaves out the object it starts from, and it
        // also finds inactive ones.
        Assert.Same(innerRow, Util.FindChildSceneObjectFromTemplate(row, "Row"));
        Assert.Same(hidden, Util.FindChildSceneObjectFromTemplate(row, "Cell"));
        // innerRow has a child of its own and is left out, while that child is listed; the
        // inactive cell is missing too.
        Assert.Equal([deep, row.Children[2]], Util.GetChildren(row));
    }

    private sealed class Service : MonoSingleton<Service>;

    private sealed class Director : MonoInstance<Director>;
}
