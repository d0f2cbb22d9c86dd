namespace Game;

public static partial class A
{
    /// <summary>Display names for bots: 200 entries in a fixed order (198 distinct; "Emma" and "Noah" occur twice).</summary>
    public static readonly List<string> Names =
    [
        "Aaron", "Abby", "Ada", "Adrian", "Aiden", "Alba", "Alec", "Alice", "Alma", "Alvin",
        "Amara", "Amber", "Amos", "Ana", "Andre", "Anika", "Anton", "April", "Arlo", "Aria",
        "Arthur", "Asha", "Astrid", "Aubrey", "Audrey", "Axel", "Bella", "Ben", "Bianca", "Blair",
        "Boris", "Brady", "Brenda", "Bruno", "Caleb", "Camila", "Carla", "Carmen", "Cecil", "Celia",
        "Chloe", "Clara", "Cody", "Colin", "Cora", "Cyrus", "Daisy", "Dalia", "Damon", "Dana",
        "Dario", "Daria", "Dean", "Delia", "Derek", "Dina", "Dora", "Dylan", "Edgar", "Edith",
        "Elena", "Eli", "Elsa", "Emil", "Emma", "Enzo", "Erik", "Esme", "Ethan", "Eva",
        "Ezra", "Faye", "Felix", "Fiona", "Flora", "Frank", "Freya", "Gabe", "Gemma", "Gideon",
        "Gina", "Glen", "Grace", "Greta", "Gus", "Hana", "Hank", "Harper", "Hazel", "Hector",
        "Helga", "Hugo", "Ida", "Igor", "Ines", "Iris", "Isaac", "Ivan", "Ivy", "Jack",
        "Jade", "Jana", "Jasper", "Jay", "Joel", "Jonas", "Josie", "Judd", "Julia", "June",
        "Kai", "Kara", "Karl", "Kate", "Keira", "Kenji", "Kira", "Kurt", "Lara", "Leah",
        "Emma", "Leo", "Levi", "Lila", "Linus", "Liza", "Lola", "Luca", "Lucy", "Luna",
        "Mabel", "Mae", "Malik", "Mara", "Marco", "Maya", "Milo", "Mina", "Mira", "Nadia",
        "Nate", "Nell", "Nico", "Nina", "Noah", "Nora", "Oliver", "Olga", "Omar", "Opal",
        "Oscar", "Otto", "Paige", "Paolo", "Pearl", "Pedro", "Petra", "Piper", "Quinn", "Rafael",
        "Rae", "Reed", "Remy", "Rhea", "Rita", "Rosa", "Ruby", "Rufus", "Ryan", "Sadie",
        "Sam", "Sara", "Seth", "Silas", "Sofia", "Stella", "Sven", "Tara", "Tessa", "Theo",
        "Tilda", "Tom", "Uma", "Uri", "Vera", "Victor", "Viola", "Wade", "Wanda", "Wes",
        "Willa", "Xavier", "Yara", "Yuri", "Zane", "Zara", "Zeke", "Zoe", "Lena", "Noah",
    ];
}
