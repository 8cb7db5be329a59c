/*
 * Keeps cells loaded for the rows in view and reuses those that leave it. ReloadCells works out
 * the visible range, unloads what lies outside, then loads each index inside by asking the data
 * source for a cell. An unloaded cell is destroyed or parked, as its life cycle says, and
 * ReuseOrCreateCell hands parked ones out again. That method also creates the queue that Park
 * needs, so a cell to be parked has to come from it.
 */
namespace Vorlund.Client;

// Loading, parking and reusing cells.
public partial class UITableView
{
    /// <summary>
    /// Parked cells by the full name of their class.
    /// </summary>
    readonly Dictionary<string, Queue<UITableViewCell>> _reusableCellQueues = [];
    readonly Dictionary<int, UITableViewCellHolder> _loadedHolders = [];
    /// <summary>
    /// Indexes waiting to be unloaded. They are collected first, so that _loadedHolders is not
    /// changed while it is being enumerated; UnloadListed leaves the list empty.
    /// </summary>
    readonly List<int> _swapper = [];
    Action<int, int>? _reloadCallback;

    /// <summary>The callback gets the first and the last visible index after every reload.</summary>
    public void SetReloadCellCallback(Action<int, int>? callback) => _reloadCallback = callback;

    /// <summary>
    /// Null means only that the index is not loaded. An index out of range, a cell of another class
    /// or one that is gone throws.
    /// </summary>
    public T? GetLoadedCell<T>(int index)
        where T : UITableViewCell
    {
        if (index < 0 || index >= _holders.Count)
            throw BadIndex("Index is less than 0 or more than count of cells.");
        if (!_loadedHolders.TryGetValue(index, out var holder))
            return null;
        // The full name of the type, as in the reuse queues' names.
        return holder.loadedCell.OrNull() as T
            ?? throw new ArgumentException($"Cell at index:{index} is not type of {typeof(T).FullName}");
    }

    /// <summary>All templates of one class share their parked cells, which keep the settings that they were made with.</summary>
    public T ReuseOrCreateCell<T>(T template, UITableViewCellLifeCycle lifeCycle, bool isAutoResize)
        where T : UITableViewCell
    {
        // The full name, so that two cell classes of one name in different namespaces keep apart queues.
        var identifier = template.GetType().FullName!;
        // The life cycle is tested first, so cells that are destroyed on leaving never take a
        // parked one or create a queue.
        if (
            lifeCycle != UITableViewCellLifeCycle.DestroyWhenDisappeared
            && _reusableCellQueues.GetOrAdd(identifier).TryDequeue(out var parked)
        )
            return (T)parked;
        var cell = template.SceneObject.Clone().GetComponent<T>()!;
        (cell.reuseIdentifier, cell.isAutoResize, cell.lifeCycle) = (identifier, isAutoResize, lifeCycle);
        return cell;
    }

    /// <summary>
    /// Evaluated lazily over the live dictionary: loading a new cell during the enumeration
    /// invalidates it.
    /// </summary>
    public IEnumerable<UITableViewCell> GetAllLoadedCells() =>
        _loadedHolders.Values.Select(holder => holder.loadedCell!);

    /// <summary>
    /// Tells the delegate again without moving or replacing cells. The indexes are copied, so the
    /// delegate may load or unload cells meanwhile.
    /// </summary>
    public void RefreshAllLoadedCells() =>
        _loadedHolders.Keys.ToList().ForEach(index => @delegate?.CellAtIndexInTableViewWillAppear(this, index));

    /// <summary>
    /// Cells in use stay. The emptied queues stay too, so those cells can still be parked later.
    /// </summary>
    public void DestroyCachedReusableCells()
    {
        foreach (var queue in _reusableCellQueues.Values)
        {
            while (queue.TryDequeue(out var cell))
                cell.SceneObject.Destroy();
        }
    }

    void ReloadCells(Vector2 normalizedPosition, bool alwaysRearrange)
    {
        // An empty table also skips the callback, as there is no first or last index to report.
        if (_holders.Count == 0)
            return;
        var range = RecalculateVisibleRange(normalizedPosition);
        foreach (var (index, holder) in _loadedHolders)
        {
            if (range.Holds(index))
                continue;
            // These cells stay loaded out of view and are only moved to their current position. A
            // missing cell has no life cycle and goes to the list.
            if (holder.loadedCell?.lifeCycle == UITableViewCellLifeCycle.RecycleWhenReloaded)
                RearrangeCell(index);
            else
                _swapper.Add(index);
        }
        UnloadListed();
        for (var index = range.from; index <= range.to; index++)
        {
            _loadedHolders[index] = _holders[index];
            LoadCell(index, alwaysRearrange);
        }
        _reloadCallback?.Invoke(range.from, range.to);
    }

    void LoadCell(int index, bool alwaysRearrange)
    {
        var holder = _holders[index];
        // A destroyed cell does not count as loaded and is replaced below.
        if (holder.loadedCell is { IsDestroyed: false })
        {
            if (alwaysRearrange)
                RearrangeCell(index);
            return;
        }
        var cell = holder.loadedCell = Source.CellAtIndexInTableView(this, index);
        cell.Transform.SetParent(_content, false);
        cell.SceneObject.SetActive(true);
        (cell.Transform.LocalScale, cell.Transform.LocalRotation) = (Vector3.One, Quaternion.Identity);
        // Placed and given its index before the delegate hears of it, so the delegate finds a
        // finished cell.
        RearrangeCell(index);
        cell.index = index;
        @delegate?.CellAtIndexInTableViewWillAppear(this, index);
    }

    void UnloadCell(int index)
    {
        var holder = _holders[index];
        if (holder.loadedCell.OrNull() is not { } cell)
        {
            Log.Info("UnloadCell: Cell is null.");
            return;
        }
        // The delegate is told while the cell still has its index and its holder, so GetLoadedCell
        // still finds it.
        @delegate?.CellAtIndexInTableViewDidDisappear(this, index);
        cell.index = null;
        // Without this check, an undefined life cycle would fall into the else branch and be
        // parked.
        if (!Enum.IsDefined(cell.lifeCycle))
            throw OutOfRange(cell.lifeCycle);
        if (cell.lifeCycle == UITableViewCellLifeCycle.DestroyWhenDisappeared)
            cell.SceneObject.Destroy();
        else
            Park(cell);
        // Makes the next LoadCell ask the data source again instead of showing a cell that now
        // belongs to the pool.
        holder.loadedCell = null;
    }

    void Park(UITableViewCell cell)
    {
        if (!_reusableCellQueues.TryGetValue(cell.reuseIdentifier, out var queue))
            throw new InvalidOperationException("Queue is not existing.");
        queue.Enqueue(cell);
        cell.SceneObject.SetActive(false);
        cell.Transform.SetParent(_cellsPool, false);
    }

    void UnloadAllCells()
    {
        _swapper.AddRange(_loadedHolders.Keys);
        UnloadListed();
    }

    void UnloadListed()
    {
        while (_swapper is [.., var index])
        {
            // Taken from the end, so nothing shifts: 3, 4, 9 unload as 9, 4, 3.
            _swapper.RemoveAt(_swapper.Count - 1);
            UnloadCell(index);
            _loadedHolders.Remove(index);
        }
    }
}
