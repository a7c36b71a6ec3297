/*
 * Lets an operation reuse its last good answer from a text file. The constructor loads that file,
 * and the form carries jsonHash for the server to compare. DataParser then either delivers the
 * loaded text, when the code says nothing was updated, or writes a fresh answer to the file and
 * hands it to the base class.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Halvo.Core.API.Transport;
using Halvo.Core.JSONParser;
using Halvo.Engine;
using Halvo.Engine.Storage;

namespace Halvo.Core.API.Variants;

/// <summary>An operation whose answer is kept in a file, so that the server may answer 201, "unchanged", instead.</summary>
public abstract class DataAPI_Method : API_Method
{
    /// <summary>
    /// This runs before a derived constructor's body, so fileName must not depend on anything set
    /// there.
    /// </summary>
    protected DataAPI_Method() => localSaveJsonString = FileUtil.ReadStringFromFile(filePath) ?? "";

    /// <summary>
    /// filePath appends the name without a separator, so this path has to end in one.
    /// </summary>
    public static string folderPath => FileUtil.CreateDirectory(Deployment.DataPath + "/Data/").FullName;

    /// <summary>The cache file's name, without extension.</summary>
    public abstract string fileName { get; }

    public string filePath => folderPath + fileName + ".txt";

    /// <summary>
    /// Holds the file as it was at construction; Keep writes the file but does not change this
    /// text.
    /// </summary>
    public string localSaveJsonString { get; }

    /// <summary>What the server compares with its current document.</summary>
    public string jsonHash { get; set; } = "";

    public override void AddDefaultToServerRequestForm(ServerRequestForm form)
    {
        base.AddDefaultToServerRequestForm(form);
        form.AddField("hash", jsonHash);
    }

    public override void ValidateServerRequestForm(ServerRequestForm form)
    {
        base.ValidateServerRequestForm(form);
        RequireFields(form, "hash");
    }

    protected override void DataParser(long code, JsonNode json)
    {
        if (API_Code.CodeIsNoContentUpdated(code))
        {
            DeliverKept(code);
            return;
        }

        // An answer without "data" never replaces the kept one.
        if (API_Code.CodeIsNormalSuccess(code) && json.Has("data"))
            Keep(json);
        base.DataParser(code, json);
    }

    private void DeliverKept(long code)
    {
        JsonNode? payload;
        try
        {
            payload = API_Helper.GetResult(localSaveJsonString == "" ? null : Json.Parse(localSaveJsonString));
        }
        catch (Exception unusable) when (unusable is KeyNotFoundException or JsonException)
        {
            // A kept text that cannot be parsed or lacks an expected key becomes an ordinary
            // failure instead of an exception.
            OnRequestDataFailed(API_Code.ERROR_CODE, unusable.Message, null);
            return;
        }

        OnRequestDataSuccess(code, SuccessMessage, payload, null);
    }

    private void Keep(JsonNode answer)
    {
        try
        {
            FileUtil.WriteFileFromString(filePath, Json.Write(answer));
        }
        catch (Exception failure) when (failure is InvalidOperationException || FileUtil.IsFileError(failure))
        {
            // A failed write costs only the cache: DataParser still passes the answer on.
            Log.Warning($"Cannot keep the answer of {methodName}: {failure.Message}");
        }
    }
}
