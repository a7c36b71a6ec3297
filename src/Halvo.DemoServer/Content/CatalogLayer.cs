namespace Halvo.DemoServer.Content;

/// <summary>A pane, film or surface that a customer can pick. Ids and codes are unique across all techniques.</summary>
public sealed record CatalogLayer(Technique Technique, int Id, string Code, string Name, string NameThai, Look Look)
{
    /// <summary>Travels as "type": 0 for a pane, 1 for everything that is put on or between panes.</summary>
    public int Type => Technique is Technique.Normal or Technique.Special ? 0 : 1;

    /// <summary>
    /// The "_Color" parameter, as "RRGGBBAA", of the films that a customer may recolour; none for other layers.
    /// </summary>
    public string? ColorParameter => Technique is Technique.Norvel or Technique.Pixel ? Look.Color[1..] + "73" : null;
}
