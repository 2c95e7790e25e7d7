namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// The list every season screen shares (leagues, teams, standings, calendar, editors): rows of one height,
/// made from a template inside a scroll view that follows the wheel and a drag. <see cref="Fill{T}"/> shows
/// a list of items: the rows already made are kept and re-labelled, the template makes only the missing ones,
/// and rows beyond the items go. A tap on a row reports its index.
/// <code>
/// var list = page.Add(new RowList("LeagueList", row =>
/// {
///     row.Content.Add(new Label("Name") { Grow = 1, Align = TextAlign.Left });
///     var delete = row.Content.Add(new Button("Delete", "X") { Size = new(120, 0) });
///     delete.Clicked += () => Ask(row.Index);
/// }) { Grow = 1 });
/// list.RowClicked += index => Open(leagues[index]);
/// list.Fill(leagues, (row, league) => row.Content.Find&lt;Label&gt;("Name")!.Text = league.Name);
/// </code>
/// </summary>
public sealed class RowList : Node
{
    private readonly Action<ListRow> template;
    private readonly List<ListRow> rows = [];

    public RowList(string name, Action<ListRow> template)
        : base(name)
    {
        this.template = template ?? throw new ArgumentNullException(nameof(template));
        Scroll = Add(new ScrollView(name + "Scroll"));
    }

    /// <summary>The scrolling area the rows sit in; it fills the list.</summary>
    public ScrollView Scroll { get; }

    public float RowHeight { get; set; } = Sizes.RowHeight;

    /// <summary>The rows on show, one per item of the last fill.</summary>
    public IReadOnlyList<ListRow> Rows => rows;

    /// <summary>The index of the highlighted row, or -1.</summary>
    public int Highlighted
    {
        get => rows.FindIndex(r => r.Highlighted);
        set
        {
            foreach (var row in rows)
            {
                row.Highlighted = row.Index == value;
            }
        }
    }

    public event Action<int>? RowClicked;

    /// <summary>Shows one row per item; bind writes the item into its row.</summary>
    public void Fill<T>(IReadOnlyList<T> items, Action<ListRow, T> bind)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(bind);
        while (rows.Count > items.Count)
        {
            rows[^1].Remove();
            rows.RemoveAt(rows.Count - 1);
        }

        while (rows.Count < items.Count)
        {
            var row = Scroll.Add(new ListRow(Name + "Row"));
            row.Clicked += r => RowClicked?.Invoke(r.Index);
            row.Clickable = () => RowClicked is not null;
            template(row);
            rows.Add(row);
        }

        for (var i = 0; i < items.Count; i++)
        {
            var row = rows[i];
            row.Index = i;
            row.Highlighted = false;
            row.Frame = new Drawing.Rect(0, i * RowHeight, Size.X, RowHeight);
            bind(row, items[i]);
        }

        // A shorter list may leave the old scroll beyond its end.
        Scroll.ScrollOffset = Scroll.ScrollOffset;
    }

    protected override void Resized()
    {
        Scroll.Size = Size;
        foreach (var row in rows)
        {
            row.Size = new(Size.X, RowHeight);
        }
    }
}
