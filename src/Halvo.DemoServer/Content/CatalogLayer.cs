namespace Halvo.DemoServer.Content;

/// <summary>A pane, film or surface that a customer can pick. Ids and codes are unique across all techniques.</summary>
public sealed record CatalogLayer(Technique Technique, int Id, string Code, string Name, string NameThai, Look Look)
{
    /// <summary>Travels as "type": 0 for a pane, 1 for everything that is put on or between panes.</summary>
    public int Type => Technique is Technique.Normal or Technique.Special ? 0 : 1;
}
