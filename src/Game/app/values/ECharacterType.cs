namespace Game.App;

/// <summary>The cast and the passers-by, in the order of the riders' templates.</summary>
public enum ECharacterType
{
    Velka = 0,
    Tavik = 1,
    Bumo = 2,
    Fobi = 3,
    Gundo = 4,
    Sarni = 5,
    Man = 6,
    Girl = 7,
    Woman = 8,
    Boy = 9,
    StudentGirl = 10,
    StudentBoy = 11,
}
