namespace Brindlepop.Game.Services;

/// <summary>A sample of how to fetch a JSON list. It is in no scene, and its address is a placeholder.</summary>
public sealed class Moregame : Component
{
    const string Address = " URL of the JSON to be Decode";

    /// <summary>The sample makes nothing of the text.</summary>
    public void Processjson(string jsonString) { }

    protected override void OnStart() => App.Services.Web.Get(new(Address), download =>
    {
        if (download.Failed)
            Log.Error("ERROR: " + download.Error);
        else
            Processjson(download.Text);
    });
}
