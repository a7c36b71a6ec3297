/*
 * Maps a product to the template of its decorative line by the code of its product group. Each
 * line's template starts as the one in SetTemplates and can be replaced when the controller is
 * created. The controller only picks a template; building a set from it is left to the caller.
 */
using Halvo.Core.DataBean;
using Halvo.Engine;
using Halvo.Engine.Scenes;
using Halvo.Rendering.ProductLines.Sets;

namespace Halvo.Rendering.ProductLines;

/// <summary>Chooses the set for a product of one of the decorative lines.</summary>
public sealed class CustomPrefabRendererController
{
    public Template veltrumPrefab { get; init; } = SetTemplates.Veltrum;

    public Template corvanePrefab { get; init; } = SetTemplates.Corvane;

    public Template tessalinePrefab { get; init; } = SetTemplates.Tessaline;

    public Template coatedPrefab { get; init; } = SetTemplates.Coated;

    public Template norvellePrefab { get; init; } = SetTemplates.Norvelle;

    public Template annealPrefab { get; init; } = SetTemplates.Annealed;

    public Template molvaroPrefab { get; init; } = SetTemplates.Molvaro;

    /// <summary>None when the product's group belongs to no line.</summary>
    public Template? GetCusomPrefab(Product p)
    {
        Log.Info($"GetCusomPrefab p.ownProductGroup.code : {p.ownProductGroup?.code}");
        // Codes are compared as whole strings, so "17" finds a template but "017" does not. A
        // product without a group, or with an unlisted code, gives null, which callers must
        // handle; the product itself must not be null.
        return p.ownProductGroup?.code switch
        {
            "17" => veltrumPrefab,
            "59" => corvanePrefab,
            "53" or "54" or "55" or "56" or "57" or "58" => tessalinePrefab,
            "60" or "69" => coatedPrefab,
            "61" or "62" or "63" or "64" or "65" or "66" or "67" => norvellePrefab,
            "95" or "96" or "97" or "98" or "114" => annealPrefab,
            "118" or "119" or "120" or "121" or "122" or "127" => molvaroPrefab,
            _ => null,
        };
    }
}
