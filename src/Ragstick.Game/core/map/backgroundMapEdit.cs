using Ragstick.Engine;
using Ragstick.Engine.Rendering;
using Ragstick.Game.Core.State;
using Ragstick.Game.Editor.Controller;

namespace Ragstick.Game.Core.Map;

/// <summary>
/// The map editor's water tile: its x position holds the kind of water of a user map (0, 1 or 2), shown by
/// switching the water object's variants and colouring it. In the editor it also tells the editor's water panel
/// which kind it holds; removed there, it puts the first kind back.
/// </summary>
public sealed class backgroundMapEdit : Component
{
    /// <summary>The name of a user map's water object, whose children 0, 2 and 3 are the variants and child 1 the coloured water.</summary>
    public const string WaterObjectName = "UserMapWater";

    public SceneObject? waterType;
    public SpriteRenderer? sp;
    public Color[] colFond = new Color[3];

    protected override void OnStart() => Schedule(setColors, MapPieceTuning.Shipped.Backdrop.ColourDelay);

    public void setColors()
    {
        var x = Transform.Position.X;
        if (InEditor) World.FindFirst<EditorManag>()?.cw((int)x);
        waterType = World.Find(WaterObjectName);
        if (waterType == null)
        {
            World.Log.Warning($"The water tile finds no '{WaterObjectName}' object to set.");
            return;
        }
        sp = Variant(1)?.GetComponent<SpriteRenderer>();
        var kind = x < 0.5f ? 0 : x < 1.5f ? 1 : x < 2.5f ? 2 : -1;
        if (kind >= 0) Show(kind);
    }

    protected override void OnDestroy()
    {
        if (!InEditor) return;
        if (waterType is { IsAlive: true }) Show(0);
        if (World.FindFirst<EditorManag>() is { IsDestroyed: false } editor) editor.cw(0);
    }

    private static bool InEditor => GameManager.instance?.Mode == GameModes.MapEditorTest;

    private void Show(int kind)
    {
        Variant(0)?.SetActive(kind == 0);
        Variant(2)?.SetActive(kind == 1);
        Variant(3)?.SetActive(kind == 2);
        if (sp != null && kind < colFond.Length) sp.Color = colFond[kind];
    }

    private SceneObject? Variant(int child) => waterType != null && child < waterType.ChildCount ? waterType.GetChild(child) : null;
}
