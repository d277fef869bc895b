using Ragstick.Engine;

namespace Ragstick.Game.Core.Map;

/// <summary>The collapsing floor: pair after pair of platforms is squashed, then squeezed to nothing, over 50 s; they never come back. The five V3 platforms stay.</summary>
public sealed class BlockManager : Component
{
    public SceneObject? platformTopLeft, platformTopRight, platformTopLeftTwo, platformTopRightTwo, platformTopMid;
    public SceneObject? platformTopLeftV2, platformTopRightV2, platformTopLeftTwoV2, platformTopRightTwoV2, platformTopMidV2;
    public SceneObject? platformTopAdded1V2, platformTopAdded2V2;
    public SceneObject? platformTopLeftV3, platformTopRightV3, platformTopLeftTwoV3, platformTopRightTwoV3, platformTopMidV3;

    protected override void OnStart() => TweenChain.Begin(this);
}
