namespace Vorlund.Client;

/// <summary>A table that lists the rows of the activity files again, by their activity.</summary>
sealed record DerivedTable(string Name, bool OneRowPerActivity)
{
    public DataKey KeyOf(DataDynamic source) =>
        new(source.GetLongValue("activityId"), OneRowPerActivity ? 0 : source.Key1);
}
