using Avalonia.Controls;
using Halvo.Core.Database;
using Halvo.UI.Bridge;
using Halvo.UI.Controls;

namespace Halvo.App.Library.Sections;

/// <summary>A plain row that names one saved design and reports its row when tapped.</summary>
public abstract class DesignedRowButton<TRow> : Button where TRow : class
{
    private Action? click;

    protected DesignedRowButton()
    {
        (Content, selfButton) = (label, this);
        Classes.Add("quiet");
        this.OnClick(() => click?.Invoke());
    }

    public TRow? data { get; private set; }

    public Button selfButton { get; }

    public TextLabel label { get; } = new() { Classes = { "line" } };

    protected override Type StyleKeyOverride => typeof(Button);

    public void SetText(TRow row, string text, Action<TRow> callback)
    {
        (data, label.Text) = (row, text);
        click += () => callback(row);
    }
}

/// <summary>A row of a saved glass design.</summary>
public sealed class DesignedGlassButton : DesignedRowButton<DesignedGlassEntity>;

/// <summary>A row of a saved area design.</summary>
public sealed class DesignedAreaButton : DesignedRowButton<DesignedAreaEntity>;
