using Halvo.DemoServer.Content;

namespace Halvo.DemoServer.Catalog;

/// <summary>The numbers travel as a path argument.</summary>
internal enum Room
{
    All = 0,
    Bathroom = 3,
    Bedroom = 4,
    LivingRoom = 5,
    Kitchen = 6,
    Exterior = 7,
}

internal sealed record Series(int Code, Bilingual Name, Bilingual Description, SubSeries[] SubSeries)
{
    public bool Suits(Room room) => SubSeries.Any(subSeries => subSeries.Suits(room));
}

internal sealed record SubSeries(int Code, Bilingual Name, Bilingual Description, Group[] Groups)
{
    public bool Suits(Room room) => Groups.Any(group => group.Suits(room));
}

/// <param name="Code">For a product line, the code by which the application picks the set that draws it.</param>
/// <param name="SampleSize">The number of the preview size; 0 is 100 by 100 mm.</param>
internal sealed record Group(
    int Code, Bilingual Name, Bilingual Description, Room[] Rooms, Product[] Products, int SampleSize = 0)
{
    public bool Suits(Room room) => room == Room.All || Rooms.Contains(room);
}

/// <param name="Price">In baht for a square foot.</param>
/// <param name="Layers">Layer codes from back to front, each pane before its techniques. A product line has none.</param>
internal sealed record Product(int Id, Bilingual Name, int Price, Bilingual About, string Layers = "")
{
    public CatalogLayer[] Stack => [.. Layers.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(LayerCatalog.WithCode)];
}

/// <summary>A product with its place in the catalogue.</summary>
internal sealed record Listing(Product Product, Group Group, SubSeries SubSeries)
{
    /// <summary>What a customer may call it, in either language.</summary>
    public string[] Names { get; } =
    [
        .. from name in (Bilingual[])[Product.Name, Group.Name, SubSeries.Name, .. Product.Stack.Select(Bilingual.NameOf)]
           from text in (string[])[name.English, name.Thai]
           select text,
    ];
}
