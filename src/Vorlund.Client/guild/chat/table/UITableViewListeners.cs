namespace Vorlund.Client;

public interface IUITableViewDataSource
{
    UITableViewCell CellAtIndexInTableView(UITableView tableView, int index);
    int NumberOfCellsInTableView(UITableView tableView);

    /// <summary>The length along the scroll axis. A grid asks by row.</summary>
    float ScalarForCellInTableView(UITableView tableView, int index);
}

/// <summary>On the data source of a table that has several cells side by side.</summary>
public interface IUIGridViewDataSource
{
    int NumberOfCellsAtRowOrColumnInGrid(UITableView tableView);

    /// <summary>Where the cells of an incomplete last row stand.</summary>
    UITableViewCellAlignment AlignmentOfCellsAtRowOrColumnInGrid(UITableView tableView);
}

public interface IUITableViewDelegate
{
    void CellAtIndexInTableViewWillAppear(UITableView tableView, int index);
    void CellAtIndexInTableViewDidDisappear(UITableView tableView, int index);
}

public interface IUITableViewMargin
{
    float ScalarForUpperMarginInTableView(UITableView tableView, int index);
    float ScalarForLowerMarginInTableView(UITableView tableView, int index);
}

public interface IUITableViewReachable
{
    void TableViewReachedTopmostOrRightmost(UITableView tableView);
    void TableViewReachedBottommostOrLeftmost(UITableView tableView);
    void TableViewLeftTopmostOrRightmost(UITableView tableView);
    void TableViewLeftBottommostOrLeftmost(UITableView tableView);
    float TableViewReachableEdgeTolerance(UITableView tableView);
}
