/*
 * Builds the catalogue tree in steps: ParseSeries lists the series, UpdateSeriesInfo gives one its
 * sub-series and their groups, and UpdateProductGroupInfo gives a group its products. Sub-series,
 * groups and products filled in this way point back to their owner. The text overloads also store
 * the parsed document in json.
 */
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Engine.Utilities;

namespace Halvo.Core.JSONParser;

/// <summary>The catalogue tree. An unreadable document leaves the record that it was to fill as it was.</summary>
public sealed class SeriesJSONParser
{
    /// <summary>The value last parsed from text.</summary>
    public JsonNode? json { get; private set; }

    public List<Series> ParseSeries(string jsonString) => ParseSeries(json = Json.Parse(jsonString));

    public List<Series> ParseSeries(JsonNode? json) =>
        [.. json.Items("series").Select(entry => new Series { name = entry.Text("name"), code = entry.Text("code") })];

    public void UpdateSeriesInfo(string jsonString, Series toUpdate) => UpdateSeriesInfo(json = Json.Parse(jsonString), toUpdate);

    public void UpdateSeriesInfo(JsonNode? json, Series toUpdate)
    {
        // The last entry counts when there are several. An empty array changes nothing, but a
        // missing one throws.
        if (json.Items("series_information") is not [.., var information])
            return;

        // The server escapes this one text twice.
        var description = information.Text("series_description").UnEscapeString();
        // The list is complete before it is assigned, and the description is already read, so a
        // failure in either leaves both properties alone.
        toUpdate.subSeries = [.. information.Items("sub_series").Select(entry => ReadSubSeries(entry, toUpdate))];
        toUpdate.description = description;
    }

    public void UpdateProductGroupInfo(string jsonString, ProductGroup groupToFill) =>
        UpdateProductGroupInfo(json = Json.Parse(jsonString), groupToFill);

    public void UpdateProductGroupInfo(JsonNode? groupJSON, ProductGroup groupToFill)
    {
        groupToFill.products = new ProductJSONParser().BareJSONListToBareProductList(groupJSON);
        // Replaces the group that the short form may have created for each product, so that they
        // share this one object.
        groupToFill.products.ForEach(product => product.ownProductGroup = groupToFill);
    }

    private static SubSeries ReadSubSeries(JsonNode? json, Series owner)
    {
        var subSeries = new SubSeries
        {
            name = json.Text("name"),
            code = json.Text("code"),
            description = json.Text("description"),
            ownSeries = owner,
        };
        // Added after construction because each group needs the finished sub-series object as its
        // owner.
        subSeries.productGroups.AddRange(json.Items("groups").Select(group => new ProductGroup
        {
            name = group.Text("group_name"),
            code = group.Text("code"),
            keyPath = group.Text("key_path"),
            ownSubSeries = subSeries,
        }));
        return subSeries;
    }
}
