/*
 * Converts area designs between their JSON document and the room objects. Saving takes two steps:
 * ARSnapshotToJSON writes the stations without any product, then SaveSelectedProduct takes that
 * text and adds or removes the selection. Reading does both at once in JSONToDesignedRoom. Vectors
 * travel as comma-separated text and rotations as Euler angles, through the helpers at the end.
 * The json property keeps the last document written by either saving step; reading leaves it
 * alone.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Core.DataBean;
using Halvo.Core.Managers;
using Halvo.Engine.Scenes;
using static System.FormattableString;

namespace Halvo.Core.JSONParser;

/// <summary>The document of an area design: its photo stations, and the product that its panel shows.</summary>
public sealed class ARDesignSnapshotJSONParser
{
    // Saved and shared designs spell it so.
    internal const string SnapshotsKey = "snapsnots";
    internal const string SelectionKey = "selectedProduct";

    /// <summary>The value last written.</summary>
    public JsonNode? json { get; private set; }

    /// <summary>The two lists of paths run parallel to the snapshots.</summary>
    public string ARSnapshotToJSON(
        IReadOnlyList<ARSavedSnapshot> snapshots, IReadOnlyList<string> imgPath, IReadOnlyList<string> imgPathWithAR,
        string name, string desc, float curveRadius, long id) => Json.Write(json = new JsonObject
        {
            ["id"] = id,
            ["name"] = name,
            ["desc"] = desc,
            ["curve"] = curveRadius,
            [SnapshotsKey] = Json.Array(snapshots.Select((each, i) => SnapshotToJSON(i, each, imgPath[i], imgPathWithAR[i]))),
        });

    /// <summary>
    /// The id is the station's position in the list, and JSONToSnapshot does not read it back:
    /// order alone identifies a station.
    /// </summary>
    public JsonNode SnapshotToJSON(int id, ARSavedSnapshot snapshot, string imgPath, string imgPathWithAR) => new JsonObject
    {
        ["id"] = id,
        ["basePivot"] = Vector3ToString(snapshot.basePivot),
        ["rotation"] = Vector3ToString(Rotations.ToEuler(snapshot.rotation)),
        ["size"] = Vector2ToString(snapshot.size),
        ["cameraPos"] = Vector3ToString(snapshot.cameraPos),
        ["cameraRotation"] = Vector3ToString(Rotations.ToEuler(snapshot.cameraRot)),
        ["cameraFov"] = snapshot.cameraFov,
        ["imgPath"] = imgPath,
        ["imgPathWithAR"] = imgPathWithAR,
    };

    public DesignedRoom JSONToDesignedRoom(string json, bool loadImage) => JSONToDesignedRoom(Json.Parse(json), loadImage);

    /// <param name="loadImage">Reads the photos now, not at their first use.</param>
    public DesignedRoom JSONToDesignedRoom(JsonNode? json, bool loadImage)
    {
        var snapshots = json.Items(SnapshotsKey).Select(station => JSONToSnapshot(station, loadImage)).ToList();
        // A document without a "curve" entry reads as radius 0 instead of failing.
        var curveRadius = json.Has("curve") ? json.Float("curve") : 0;
        var room = new DesignedRoom(json.Long("id"), json.Text("name"), json.Text("desc"), curveRadius, snapshots);
        if (json.Optional(SelectionKey) is { } selection)
        {
            var products = new ProductJSONParser();
            var product = selection.Required("product");
            // The flag says which form "product" has, so it must be read first: a short catalogue
            // entry, or a whole glass design document.
            room.selectedProductIsCatalog = selection.Flag("isCatalog");
            room.selectedProduct = room.selectedProductIsCatalog
                ? products.BareJSONToBareProduct(product)
                : products.JSONToProduct(product);
        }

        return room;
    }

    public ARSavedSnapshot JSONToSnapshot(JsonNode? json, bool loadImage)
    {
        // The two pictures start as null; only their paths come from the document.
        var snapshot = new ARSavedSnapshot(
            null, null, StringToVector3(json.Text("basePivot")), StringEulerToQuaternion(json.Text("rotation")),
            StringToVector2(json.Text("size")), StringToVector3(json.Text("cameraPos")),
            StringEulerToQuaternion(json.Text("cameraRotation")), json.Float("cameraFov"))
        {
            pictureURL = json.Text("imgPath"),
            pictureWithARURL = json.Text("imgPathWithAR"),
        };
        if (loadImage)
            snapshot.LoadPictures();
        return snapshot;
    }

    /// <summary>Gives the document with the room's product in it.</summary>
    public string SaveSelectedProduct(string designedRoomJSONText, DesignedRoom room)
    {
        // Parsing the existing text keeps all its other entries as they are; only the selection
        // changes.
        var document = Json.Parse(designedRoomJSONText) as JsonObject ?? throw new JsonException("The design is no object.");
        if (room.selectedProduct is { } product)
        {
            document[SelectionKey] = new JsonObject
            {
                ["isCatalog"] = room.selectedProductIsCatalog ? 1 : 0,
                ["product"] = room.selectedProductIsCatalog ? BareObjectOf(product) : DesignDocumentOf(product),
            };
        }
        else
        {
            // Without this, a product chosen in an earlier save would come back at the next load.
            document.Remove(SelectionKey);
        }

        return Json.Write(json = document);
    }

    /// <summary>
    /// Invariant formatting is essential, because the comma separates the numbers: with a decimal
    /// comma, 1.5 would be written "1,5" and read back as two numbers.
    /// </summary>
    public static string Vector3ToString(Vector3 vector) => Invariant($"{vector.X},{vector.Y},{vector.Z}");

    public static string Vector2ToString(Vector2 vector) => Invariant($"{vector.X},{vector.Y}");

    public static Vector3 StringToVector3(string text) => new(Numbers(text, 3));

    public static Vector2 StringToVector2(string text) => new(Numbers(text, 2));

    public static Quaternion StringEulerToQuaternion(string text) => Rotations.Euler(StringToVector3(text));

    /// <summary>
    /// Too few parts throw, and extra ones are ignored: for a count of 2, "100,200,5" gives 100 and
    /// 200, while "100" fails.
    /// </summary>
    private static float[] Numbers(string text, int count) => text.Split(',') is var parts && parts.Length >= count
        ? [.. parts.Take(count).Select(part => JsonReading.ParseNumber<float>(part, "vector"))]
        : throw new JsonException($"\"{text}\" is no vector of {count} numbers.");

    private static JsonObject BareObjectOf(Product product) => new()
    {
        ["id"] = product.id,
        ["name"] = product.name,
        ["groupid"] = product.ownProductGroup?.code,
        ["key_path"] = product.thumbURL,
    };

    /// <summary>
    /// Copies the design's whole document into the area design, so loading the area later needs
    /// neither the library row nor its file.
    /// </summary>
    private static JsonNode DesignDocumentOf(Product product)
    {
        // For a library design, product.id is the row's id, as
        // DesignedGlassEntity.ConvertToProduct sets it. Saving fails here if that row has been
        // deleted meanwhile.
        var design = ManagerHub.Get<LibraryManager>().GetGlassDesignByID(product.id) ??
                     throw new FileNotFoundException($"The library has no glass design {product.id}.");
        return Json.Parse(File.ReadAllText(design.JsonFilePath));
    }
}
