/*
 * Stands in for the web in a run: Get hands back an unfinished Download at once and posts the work
 * that completes it. The address decides the answer: pictures get a sprite of one pixel, .xml the
 * feed, and anything else the sheet. Settings point the game's sheet and feed at this host.
 */
using System.Text;

namespace Brindlepop.Playtest;

/// <summary>The maker's sheet, feed and pictures. A download ends in the next frame, and now and then fails.</summary>
sealed class PromotionSite(Random random) : IDownloader
{
    const string Host = "https://maker.example";

    /// <summary>
    /// One row leaves its video columns empty and the other fills them, so the game meets both a
    /// game without videos and one whose videos fail to load.
    /// </summary>
    const string Sheet = $"""
        name,link,icon,promote,,poster,tile seconds,panel seconds,tile video,panel video
        Owl Run,com.example.owl,{Host}/owl.png,true,,{Host}/owl-poster.png,3,5,,
        Fox Hop,com.example.fox,{Host}/fox.png,true,,{Host}/fox-poster.png,3,5,{Host}/fox.mp4,{Host}/fox.mp4
        """;

    const string Feed = $"""
        <moregames>
          <sale status="1" link="https://store.example/store/apps/details?id=brindlepop" proportion="50"/>
          <app link="{Host}/owl" icon="{Host}/owl.png"/>
          <pushgame status="1" name="Owl Run" icon="{Host}/owl.png" link="{Host}/owl"/>
        </moregames>
        """;

    public static PromotionSettings Settings =>
        new() { Sheet = Host, AndroidSheetIdIOS = "games", PanelOnReturn = true, Feed = Host };

    public Download Get(DownloadRequest request, Action<Download>? done = null)
    {
        var download = new Download();
        // The draw stands first in the condition, so each request takes one number from the shared
        // random, videos included.
        App.Post(() =>
        {
            // A video would be decoded on another thread, whose timing no seed repeats.
            if (random.OneIn(8) || request.Address.EndsWith(".mp4"))
                download.Fail("The site does not answer.");
            else if (request.IsPicture)
                download.Succeed([], new BitmapSprite(request.Address, 1, 1, [90, 160, 220, 255]));
            else
                download.Succeed(Encoding.UTF8.GetBytes(request.Address.EndsWith(".xml") ? Feed : Sheet));
            // Called after a failure as well, so the caller has to look at the download's result.
            done?.Invoke(download);
        });
        return download;
    }
}
