/*
 * Guards the word lists that ship with the game against false alarms and gaps. Clean texts are run
 * with the full mask and all sources, while common swear words must be caught even with the
 * narrower chat mask and no extra source. Other tests pin which words count as mild or reserved,
 * how links are treated, and which list files exist. A changed list entry can therefore fail here
 * with no change to the matching code.
 */
using Pawland.Platform.Services.Profanity;

namespace Pawland.Platform.Tests.Profanity;

/// <summary>The game's own lists: clean pet names and sentences pass the strictest call, common words are caught.</summary>
public class ShippedListTests
{
    private static readonly IProfanityFilter Filter = ShippedLists.Filter;

    /// <summary>
    /// Many of these hold a listed word or come close to one: "Dickens" must pass though "Dick" is
    /// flagged, and "4mo" in Latin letters must pass though the Cyrillic "4мо" is flagged. When a
    /// new entry breaks one of these, narrow the entry or add an allow entry rather than drop the
    /// text.
    /// </summary>
    public static TheoryData<string> CleanTexts => new(
        // pet names, also ones that hold a listed word
        "Cassie", "Assam", "Bella", "Luna", "Max", "Charlie", "Coco", "Toby", "Rex", "Bobby", "Kitty", "Nemo",
        "Mimi", "Sasha", "Pepper", "Buttons", "Dickens", "Benedick", "Hancock", "Peacock", "Cockatoo", "Pussycat",
        "Shih Tzu", "Shitzu", "Shiitake", "Shitake", "Sussex", "Essex", "Scunthorpe", "Penistone", "Hellboy", "Arsenal", "Shelly",
        "Bass", "Classy", "Cocktail", "Titan", "Title", "Analyst", "Grape", "Scrap", "Hell0 Kitty", "Mr Fluffy",
        // English sentences
        "The class assistant passed the grass to Cassie.",
        "My cat loves cucumber and cumin.",
        "Hello! How are you today?",
        "Therapist says the grapes are sweet; we need a scrap of cloth.",
        "I scored 4mo in the 3rd round, lol",
        "The cockpit of the ship is fun",
        "Meet me at the bass pond at 5",
        // Russian
        "Мурзик", "Барсик", "Шарик", "Пушок", "Бобик", "Жучка", "Рыжик", "Тузик",
        "Привет, как дела? Пойдём гулять!",
        "Мой кот любит хлеб и небо, а себе я взял мандарин.",
        "Бляха на ремне и бляшка на зубах.",
        "Страхуй его, я страхую тебя, он страхует нас.",
        "Педиатр сказал, что мудрый пёс лохматый.",
        "Я из Херсона, тут сукно и тупик.",
        "Плохую погоду переждали втихую, выиграли всухую, а он всё психует.",
        "Хохот стоял такой, что вся улица хохотала.",
        // Portuguese
        "Pipoca", "Paçoca", "Bolinha", "Pretinha", "Fofinho", "Mel",
        "Olá, tudo bem? O meu computador é novo este ano.",
        "A disputa foi boa, o cachorro comeu a ração.",
        "Eu adoro o veado e o pintinho da fazenda.",
        "O mofo vai vergar a madeira de ébano, não fique a vadiar.",
        // Spanish
        "Canela", "Chispa", "Pelusa", "Negrito", "Zorro",
        "Hola, ¿cómo estás? Hace un año compré un cono de helado.",
        "El pollo y la culebra están en el jardín con mi perro.",
        "Qué vergüenza, perdí la computadora. Es muy caro.",
        "Hola. Es un día bonito",
        "Los damnificados recibieron ayuda; un mueble de ébano con letra bastardilla.",
        // Indonesian
        "Belang", "Manis", "Oyen", "Kuro", "Mochi", "Ciko",
        "Saya suka kucing yang lucu sekali.",
        "Jembatan itu dekat rumah, ayo kita pergi memekik bersama.",
        "Asumsi saya kamu tidak suka tahu.",
        "Kami pergi ke cagar alam dan taman kota.",
        // doubled letters are spelling, not a stretched listed word
        "looser", "assess", "fodder", "rapped", "Bonner", "Moroni", "administration");

    [Theory]
    [MemberData(nameof(CleanTexts))]
    public void Clean_text_passes_the_strictest_call(string text)
    {
        // The text is also the failure message, so a failing run names the phrase.
        Assert.False(Filter.Contains(text, ProfanityMask.Full, ProfanityOptions.AllSources), text);
        // Checks the same object is returned, which is stricter than equal text and shows that
        // nothing was rewritten.
        Assert.Same(text, Filter.ReplaceAll(text, ProfanityMask.Full, ProfanityOptions.AllSources));
    }

    /// <summary>
    /// The chat mask leaves out mild words, so these have to sit in a stronger category; moving one
    /// of them to the mild section fails this test. The disguised spellings rely on the matcher as
    /// well as the lists: "Sh1thead" needs 1 read as i, "c u n t" needs spaced letters joined, and
    /// "6ля" needs a digit read as a Cyrillic letter.
    /// </summary>
    [Theory]
    // English
    [InlineData("fuck")]
    [InlineData("F*U*C*K")]
    [InlineData("fck")]
    [InlineData("Sh1thead")]
    [InlineData("bullshit")]
    [InlineData("shitty")]
    [InlineData("fuuuck")]
    [InlineData("a$$hole")]
    [InlineData("Dick")] // a given name too, but here the word wins
    [InlineData("Moby Dick")]
    [InlineData("BigDick")]
    [InlineData("biiitch")]
    [InlineData("c u n t")]
    [InlineData("n1gger")]
    [InlineData("wh0re")]
    [InlineData("retarded")]
    // Russian, also written with Latin look-alikes and digits
    [InlineData("хуйня")]
    [InlineData("xyйня")]
    [InlineData("Пиздец")]
    [InlineData("pizdec")]
    [InlineData("заебал")]
    [InlineData("ёбаный")]
    [InlineData("6ля")]
    [InlineData("блять")]
    [InlineData("blyat")]
    [InlineData("cyka")]
    [InlineData("СУКА")]
    [InlineData("мудак")]
    [InlineData("пидорас")]
    [InlineData("4мо")]
    [InlineData("xyu")]
    [InlineData("гoвнo")] // Latin o inside a Cyrillic word
    // Portuguese
    [InlineData("Caralho")]
    [InlineData("porra")]
    [InlineData("filho da puta")]
    [InlineData("vai se foder")]
    [InlineData("buceta")]
    [InlineData("otário")]
    [InlineData("merda")]
    // Spanish
    [InlineData("mierda")]
    [InlineData("Coño")]
    [InlineData("hijo de puta")]
    [InlineData("pendejo")]
    [InlineData("gilipollas")]
    [InlineData("cabrón")]
    [InlineData("chingada")]
    [InlineData("maricón")]
    // Indonesian
    [InlineData("kontol")]
    [InlineData("memek")]
    [InlineData("ngentot")]
    [InlineData("bangsat")]
    [InlineData("goblok")]
    [InlineData("t0l0l")]
    public void Common_words_are_flagged_at_the_chat_mask(string text) =>
        Assert.True(Filter.Contains(text, ProfanityMask.Chat, ProfanityOptions.Default), text);

    /// <summary>
    /// Fixes the category from both sides. A word missing from the lists fails the second
    /// assertion, and one filed too strictly fails the first.
    /// </summary>
    [Theory]
    [InlineData("damn it")]
    [InlineData("what the hell")]
    [InlineData("you idiot")]
    [InlineData("дурак")]
    [InlineData("идиот")]
    [InlineData("carajo")]
    [InlineData("idiota")]
    [InlineData("anjing")]
    [InlineData("bodoh")]
    public void Mild_words_pass_chat_but_not_the_full_mask(string text)
    {
        Assert.False(Filter.Contains(text, ProfanityMask.Chat, ProfanityOptions.Default), text);
        Assert.True(Filter.Contains(text, ProfanityMask.Full, ProfanityOptions.Default), text);
    }

    /// <summary>
    /// Both calls use the full mask, so the only difference is whether extra sources count.
    /// "Moderator_Bob" and "PawlandOfficial" show that a reserved word is also found as a piece of
    /// a longer name.
    /// </summary>
    [Theory]
    [InlineData("Admin")]
    [InlineData("Moderator_Bob")]
    [InlineData("PawlandOfficial")]
    public void Reserved_names_need_the_extra_sources(string text)
    {
        Assert.False(Filter.Contains(text, ProfanityMask.Full, ProfanityOptions.Default), text);
        Assert.True(Filter.Contains(text, ProfanityMask.Full, ProfanityOptions.AllSources), text);
    }

    [Theory]
    [InlineData("join spam.ru now")]
    [InlineData("www.free-coins")]
    [InlineData("loja.com.br")]
    [InlineData("https://x")]
    [InlineData("site.рф")]
    public void Links_are_flagged(string text) =>
        Assert.True(Filter.Contains(text, ProfanityMask.Chat, ProfanityOptions.Default), text);

    [Fact]
    public void Chat_line_is_masked_word_by_word()
    {
        // Mixes a clean name that contains "ass", a digit disguise, a domain and a Cyrillic word.
        // The stars match each hit in length, 4, 8 and 4, and the punctuation beside them stays.
        const string line = "hi Cassie, you sh1t, go to spam.com! Сука, привет";
        Assert.Equal("hi Cassie, you ****, go to ********! ****, привет",
            Filter.ReplaceAll(line, ProfanityMask.Chat, ProfanityOptions.Default));
    }

    [Fact]
    public void Folder_holds_the_five_languages_and_the_extra_source()
    {
        var shipped = ShippedLists.Filter;
        // Sorted before comparing, so the load order does not matter. Adding or removing a
        // language file means updating this list.
        Assert.Equal(["en", "es", "id", "pt", "ru"], shipped.WordSources.Order());
        Assert.Equal(["reserved"], shipped.ExtraSources);
        // Covers subfolders too, so extra lists and the domain list also need a comment header as
        // their first line. An empty file fails as well, because First throws when there is no
        // line.
        foreach (var file in Directory.GetFiles(ShippedLists.Folder, "*.txt", SearchOption.AllDirectories))
            Assert.StartsWith("# ", File.ReadLines(file).First());
    }
}
