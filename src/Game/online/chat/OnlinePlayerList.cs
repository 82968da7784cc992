using Pawland.Game.Core;
using Pawland.Platform.Core;
using Pawland.Platform.Ui;

namespace Pawland.Game.Online;

/// <summary>
/// The rows of the player list, one button per other player on foot: the label says whether a click mutes or
/// unmutes that player's chat, and the click does it, by the player's user id. Rows are made by
/// <see cref="rowMaker"/>, the screen's row look, under <see cref="rowParent"/>.
/// </summary>
public sealed class OnlinePlayerList : Component
{
    public Manager_Online_Town? townScreen;

    /// <summary>Makes the row of an index under the parent: a button and its label.</summary>
    public Func<GameObject, int, (UiButton Button, UiText Label)>? rowMaker;

    public GameObject? rowParent;

    /// <summary>The scrolled content whose height the town screen sets.</summary>
    public UiScrollView? listContent;

    public List<GameObject> rows = [];

    private readonly List<UiText> labels = [];

    /// <summary>The labels of the rows, in the order made.</summary>
    public IReadOnlyList<UiText> Labels => labels;

    protected override void Awake() => townScreen ??= GetComponent<Manager_Online_Town>();

    /// <summary>Removes every row.</summary>
    public void Clear()
    {
        foreach (var row in rows)
            Engine.Destroy(row);
        rows.Clear();
        labels.Clear();
    }

    public void AddPlayerRow(string userId, string shownName, int index)
    {
        if (rowMaker is null || rowParent is null)
            return;
        var (button, label) = rowMaker(rowParent, index);
        button.GameObject.Transform.LocalScale = System.Numerics.Vector3.One;
        button.Clicked += () => TogglePlayer(userId, shownName, index);
        label.Text = Caption(IsMuted(userId), shownName);
        rows.Add(button.GameObject);
        labels.Add(label);
    }

    /// <summary>Mutes the player's later lines, or unmutes them; lines already in the log stay as they are.</summary>
    public void TogglePlayer(string userId, string shownName, int index)
    {
        if (townScreen is null)
            return;
        bool muted = IsMuted(userId);
        if (muted)
            townScreen.mutedUserIds.Remove(userId);
        else
            townScreen.mutedUserIds.Add(userId);
        if (index >= 0 && index < labels.Count)
            labels[index].Text = Caption(!muted, shownName);
    }

    private bool IsMuted(string userId) => townScreen is not null && townScreen.mutedUserIds.Contains(userId);

    private string Caption(bool muted, string shownName) => Engine.Texts().textsC[muted ? 34 : 33] + shownName;
}
