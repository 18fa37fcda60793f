namespace Minigolf.Game.HolePlay;

// The controller's side of the records: the hole's gem while it is carried, the result and the
// gem written at the finish, and the reports to the games service that follow them.
public sealed partial class GameManager
{
    public void GotGem(GemScript gem)
    {
        gemGetting = true;
        gem.Gotcha();
    }

    public void ResetGem()
    {
        if (!gemGetting) return;
        CurrentHole.gem?.GetComponent<GemScript>()?.ResetItem();
        gemGetting = false;
    }

    private void SaveScore(int nbShot, int par)
    {
        if (!recording) return;
        if (listLevels[currentLevel].GetComponent<IOwnRecord>() is { } own)
        {
            own.SaveResult(Runtime.Records, nbShot, par);
            return;
        }
        var key = CurrentKey;
        if (!ScoreRecords.SaveResult(Runtime.Records, key, nbShot, par)) return;
        var world = HoleKey.World(key);
        SetScoreInLeaderBoards(world);
        if (nbShot == 1) CheckAchievement(1);
        var finished = AchievementsCatalog.CheckFor(AchievementCondition.AllMedals, world);
        if (finished == 0) return;
        CheckAchievement(finished);
        CheckAchievement(AchievementsCatalog.CheckFor(AchievementCondition.AllGold, world));
    }

    private void GemGetto()
    {
        if (!recording) return;
        var key = CurrentKey;
        ScoreRecords.SaveGem(Runtime.Records, key);
        CheckAchievement(2);
        var allGems = AchievementsCatalog.CheckFor(AchievementCondition.AllGems, HoleKey.World(key));
        if (allGems != 0) CheckAchievement(allGems);
    }

    /// <summary>The sum of the world's eighteen best stroke counts, or 0 while any hole has no record.</summary>
    public int CalculScoreTotalWorld(int world) => ScoreRecords.CalculScoreTotalWorld(Runtime.Records, world);

    private void CheckAchievement(int nbAchv) => Achievements.CheckAchievement(Runtime, nbAchv);

    private void SetScoreInLeaderBoards(int world) => Leaderboards.SetScoreInLeaderBoards(Runtime, world);
}
