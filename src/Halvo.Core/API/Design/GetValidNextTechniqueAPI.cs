/*
 * Asks which techniques may come next with a GET that has three path segments. Both enums travel
 * as numbers and the flag as "1" or "0".
 */
using Halvo.Core.Enums;
using Halvo.Engine.Scenes;

namespace Halvo.Core.API.Design;

public sealed record GetValidNextTechniqueDataRequest(RoomType currentRoom, LayerSubType currentTechnique, bool isOppositReady);

/// <summary>The techniques that may follow the current layer.</summary>
public sealed class GetValidNextTechniqueAPI : MonoSingleton<GetValidNextTechniqueAPI>
{
    public void GetValidTechnique(GetValidNextTechniqueDataRequest request, ResultCallback? callback) =>
        new GetValidNextTechniqueDataMethod { endpoint = this }.GetValidTechnique(request, callback);
}

public sealed class GetValidNextTechniqueDataMethod : ResultMethod
{
    public override string methodName => "design.getvalidnexttechnique";

    /// <summary>
    /// Segments are told apart by position only: technique, room, flag. The record declares the
    /// room first, so its order must not be copied here.
    /// </summary>
    public void GetValidTechnique(GetValidNextTechniqueDataRequest request, ResultCallback? callback) =>
        Get(callback, request.currentTechnique, request.currentRoom, request.isOppositReady);
}
