using Halvo.Engine.Graphics;
using Halvo.Engine.Scenes;

namespace Halvo.Rendering.PreviewPanel;

/// <summary>A masked, tinted distortion of what lies behind a pane.</summary>
public sealed record RefractionEffect(
    Texture? e_mask, Color e_color, float e_cutout, float e_value,
    float e_tile_x, float e_tile_y, float e_offset_x, float e_offset_y);

/// <summary>What is chosen for one pane of the preview.</summary>
public sealed record MaterialSet(RefractionEffect? Effect);

/// <summary>Holds the preview's choices for its two panes.</summary>
public sealed class PreviewMatControl : Component
{
    public MaterialSet? backGlass_selected { get; set; }

    public MaterialSet? frontGlass_selected { get; set; }

    public float m_mat_reflectVal { get; set; }
}
