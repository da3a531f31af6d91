/*
 * Builds a random display name from one of two tables, choosing the table by language on every
 * call. RankContent.NewName calls GetName and draws again, up to 100 times, while a shown row
 * already has that name, so avoiding duplicates is the caller's job. The tables are only read
 * here, and their lengths set the draw range, so entries can be added or removed without touching
 * GetName.
 */
namespace Pellmoor.Screens;

/// <summary>Names for the leaderboard's other players: one English word, or two or three Chinese characters.</summary>
public static class RandomName
{
    /// <summary>Given names and surnames, one word each; "Taylor" stands twice, so it comes up twice as often.</summary>
    public static readonly string[] NameItem_EN =
    [
        "Kylie", "Oliver", "Emma", "Liam", "Sophia", "Noah", "Ava", "Mason", "Isla", "Lucas",
        "Mia", "Ethan", "Chloe", "Logan", "Grace", "Owen", "Ruby", "Jack", "Lily", "Henry",
        "Zoe", "Leo", "Hannah", "Max", "Nora", "Taylor", "Smith", "Brown", "Wilson", "Taylor",
        "Walker", "Harris", "Clarke", "Turner", "Baker", "Hughes", "Parker", "Morgan", "Carter", "Foster",
        "Bennett", "Hayes", "Reed", "Brooks", "Ellis", "Fisher", "Murphy", "Quinn", "Riley", "Sawyer",
    ];

    /// <summary>
    /// Repeated entries weigh the draw: "楚" stands twice, so it comes up twice as often as "乌".
    /// </summary>
    public static readonly string[] NameItem_CH =
    [
        "乌", "乙", "丁", "川", "承", "司", "斯", "宗", "策", "在", "钩", "锦", "破", "楚", "征", "洁", "则", "真", "心", "新",
        "悦", "西", "庄", "楚", "初", "千", "锐", "素", "静", "镜", "斯", "舒", "仙", "童", "景", "空", "聿", "启", "田", "言",
        "嘉", "山", "桐", "筒", "竹", "林", "乔", "栋", "家", "冷", "松", "楠", "景", "启", "尧", "言", "嘉", "桐", "竹", "林",
        "乔", "栋", "家", "松", "清", "澈", "书", "润", "泽", "向", "凡", "文", "木", "洲", "土", "金", "水", "火", "玄", "洋",
        "淮", "雨", "子", "云", "妍", "澜", "沐", "盈", "雨", "文", "冰", "雯", "溪", "子", "云", "余", "南", "妙", "涵", "卓",
        "昱", "南", "晨", "知", "宁", "年", "易", "晗", "炎", "焕", "哲", "煦", "旭", "明", "阳", "朗", "典", "灿", "夏", "珞",
        "煊", "晴", "彤", "诺", "宁", "恬", "钧", "灵", "昭", "琉", "晨", "南", "冉", "辰", "野", "安", "为", "亦", "围", "岚",
        "也", "以", "延", "允", "容", "恩", "衡", "宇", "硕", "已", "意", "也", "坤", "辰", "伊", "米", "安", "恩", "以", "容",
        "宛", "岚", "又", "衣", "亚", "悠", "允", "画",
    ];

    /// <summary>Entries drawn with replacement and joined without a separator.</summary>
    public static string GetName()
    {
        var random = Game.Current!.Services.Random;
        var chinese = Language.IsChinese();
        var table = chinese ? NameItem_CH : NameItem_EN;
        // The upper bound is exclusive, so this gives 2 or 3. English stays at one word because a
        // second would run on, as in "EmmaReed".
        var count = chinese ? random.Range(2, 4) : 1;
        var name = "";
        for (var i = 0; i < count; i++) name += table[random.Range(0, table.Length)];
        return name;
    }
}
