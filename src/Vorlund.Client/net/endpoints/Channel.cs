namespace Vorlund.Client;

/// <summary>The queues that endpoints use. Requests of one go out one at a time; those of different ones may overlap.</summary>
internal enum Channel : short
{
    Ordinary = 0,
    Battles = 1,
    PopupPackages = 2,
    LiveActivities = 3,
}
