/*
 * Plays the intro's directors one after another and takes a screenshot 1.5 seconds into each, with
 * the intro's own director disabled so that the loop alone decides what runs.
 */
using Vorlund.Client;

namespace Vorlund.Tours;

public sealed class ScratchTour
{
    [Fact]
    public void Shots()
    {
        using var tour = new Tour(inWindow: true, "intro");
        var d = Scenes.Find<IntroDirector>()!;
        d.Enabled = false;
        _ = UserData.Instance;
        tour.Host.Await(done => DataMgr.Instance.AddLoadContainsData("Language", done));
        tour.Host.Await<bool>(done => DataMgr.Instance.LoadData(complete: done));
        d.introSkipButton.SceneObject.SetActive(true);
        d.introSkipText.Content = "Skip";
        var i = 0;
        foreach (var s in d._directors)
        {
            // Set before the object is activated, since enabling it is what starts the playback.
            s.director.PlayOnEnable = true;
            s.director.SceneObject.SetActive(true);
            d.introMessageBox.SetMessageList(s.talk_list);
            d.introMessageBox.StartMessage();
            tour.Host.Advance(1.5f);
            tour.Screenshot($"shot{i++}");
            s.director.SceneObject.SetActive(false);
        }
    }
}
