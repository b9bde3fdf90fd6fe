namespace Tavren.Battles;

/// <summary>
/// A row of turns: the last few that passed, the present one in a larger slot, and the next few, sliding by one slot a turn. It keeps
/// its own count of turns and moves only when <see cref="Turn"/> is called.
/// </summary>
public sealed class BattleTurnNavigator : Component
{
    /// <summary>How far above its slot an icon comes from and goes to.</summary>
    private const float Frameout = 100;

    public Template itemTemplate = Template.At(BattleTurnNavigatorItem.TemplateKey);
    public float iconLength = 96;
    public float activeIconLength = 160;
    public float interval = 16;
    public int maxLogs = 3;
    public int maxPrograms = 3;
    public int activeTurns;
    public List<BattleTurnNavigatorItem> items = [];
    public Vector2 pivot = new(0, 1);
    public Vector2 anchorMin = new(0, 1);
    public Vector2 anchorMax = new(0, 1);
    public float slideDuration = 0.2f;

    public int MaxItems => maxLogs + maxPrograms + 1;

    public int ActiveIndex => maxLogs;

    public static SceneObject Build(out BattleTurnNavigator navigator)
    {
        navigator = new BattleTurnNavigator();
        return Kit.Stack(navigator).Named(nameof(BattleTurnNavigator));
    }

    public int ToIndex(int turns) => turns + maxLogs - activeTurns;

    public Vector2 ItemPosition(int index) => new(
        interval * (index + 1) + (index > maxLogs ? activeIconLength + iconLength * (index - 1) : iconLength * index),
        index == maxLogs ? -4 : -interval);

    public Vector2 ItemSize(int index) => index == maxLogs ? new(activeIconLength, activeIconLength) : new(iconLength, iconLength);

    public void ApplyTransform(RectLayout rect, int index, bool isNew)
    {
        (rect.Pivot, rect.AnchorMin, rect.AnchorMax) = (pivot, anchorMin, anchorMax);
        (rect.Width, rect.Height) = (null, null);
        (rect.SizeDelta, rect.AnchoredPosition) = (ItemSize(index), ItemPosition(index));
        if (isNew)
        {
            rect.AnchoredPosition += new Vector2(0, Frameout);
        }
    }

    public Func<Task> SlideItem(RectLayout rect, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, MaxItems);
        return async () => await Task.WhenAll(
            rect.TweenAnchoredPosition(ItemPosition(index), slideDuration).ToTask(),
            rect.TweenSizeDelta(ItemSize(index), slideDuration).ToTask());
    }

    /// <summary>Passes one turn. The forecast is on the bar's own count, which is 1 at the first call; it may be endless.</summary>
    public async Task Turn(IEnumerable<(CombatUnit Unit, int Turns)> programs)
    {
        activeTurns++;
        var moves = new List<Func<Task>>();
        var old = items.OrderBy(item => item.turns).TakeWhile(item => item.turns < activeTurns - maxLogs).ToList();
        moves.AddRange(old.Select(Retire));

        var coming = items.OrderBy(item => item.turns).SkipWhile(item => item.turns < activeTurns).ToList();
        var plans = programs.SkipWhile(program => program.Turns < activeTurns).Take(maxPrograms + 1)
            .Select(program => new Plan(program.Unit, program.Turns)).ToList();
        foreach (var item in coming)
        {
            if (plans.FirstOrDefault(plan => !plan.IsRead && plan.Unit == item.unit) is { } plan)
            {
                (item.turns, plan.IsRead) = (plan.Turns, true);
            }
            else
            {
                moves.Add(Retire(item));
            }
        }

        foreach (var plan in plans.Where(plan => !plan.IsRead))
        {
            var item = itemTemplate.Instantiate<BattleTurnNavigatorItem>(Object);
            (item.turns, item.unit) = (plan.Turns, plan.Unit);
            ApplyTransform(item.RectLayout, ToIndex(plan.Turns), isNew: true);
            items.Add(item);
        }

        foreach (var item in items)
        {
            item.isActive = item.turns == activeTurns;
            moves.Add(SlideItem(item.RectLayout, ToIndex(item.turns)));
        }

        await Task.WhenAll(moves.Select(move => move()));
    }

    private Func<Task> Retire(BattleTurnNavigatorItem item)
    {
        items.Remove(item);
        return async () =>
        {
            await item.Transform.TweenLocalY(Frameout, slideDuration);
            item.Object.Destroy();
        };
    }

    /// <summary>One pair of the forecast, while it is matched against the icons that are there.</summary>
    public sealed class Plan(CombatUnit unit, int turns)
    {
        public CombatUnit Unit => unit;

        public int Turns => turns;

        public bool IsRead { get; set; }
    }
}
