/*
 * Test item for the pooled lists: every placement goes to the shared ListLog with its pool slot,
 * so tests can tell which view was reused for which data index. Load builds it from Template,
 * whose "Text" child RefleshItem later looks up by name.
 */
using System.Numerics;
using CorridorClash.Engine.Ui;
using CorridorClash.Game.Ui.Scrolling;

namespace CorridorClash.Tests.Game.Ui.Scrolling;

/// <summary>A list item that shows its data index in its "Text" label and reports every call to its list's log.</summary>
internal sealed class CellItem : UIScrollComponent
{
    public const string TemplatePath = "Items/Cell";

    public const string Template =
        """{ "rect": { "anchor": [0, 0], "pivot": [0, 0] }, "components": [ { "type": "analysis" }, { "type": "image" } ], "children": [ { "name": "Text", "named": true, "components": [ { "type": "label" } ] } ] }""";

    private readonly ListLog _log;

    public CellItem(ListLog log, int slot)
    {
        _log = log;
        Slot = slot;
    }

    /// <summary>Position in the pool, in creation order.</summary>
    public int Slot { get; }

    public int Updates { get; private set; }

    public override void Load(UiRect content) => LoadItem(TemplatePath, content);

    public override void RefleshItem(int ID, Vector3 position, bool refleshItem)
    {
        InitPosition(position);
        ItemID = ID;
        // Without a refill the item moves and takes the new ItemID, but its label keeps the old
        // index; the log's Refilled flag records which case it was.
        if (refleshItem)
        {
            UIObjects["Text"].GetComponent<UiLabel>()!.Text = ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        _log.Moves.Add(new ListMove(Slot, ID, position.X, position.Y, refleshItem));
    }

    public override void RefleshSelf() => _log.Redraws++;

    public override void Update() => Updates++;
}
