using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The files in "exports/", newest first, each time the list shows; a row's button picks its file.</summary>
public sealed class ImportList : Component
{
    public string dataFolder = "";
    public ListPage page = null!;
    public Action<string>? picked;
    private IReadOnlyList<string> _shown = [];

    public void Pick(int index)
    {
        if (index < _shown.Count) picked?.Invoke(_shown[index]);
    }

    protected override void OnEnable()
    {
        _shown = SaveTransfer.Exports(dataFolder);
        page.Show(Math.Min(_shown.Count, page.Rows.Count), (row, i) => row.Left.Content = Path.GetFileName(_shown[i]));
    }
}
