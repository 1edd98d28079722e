/*
 * Holds one block of common words for each of six languages, as plain data for tests to look up.
 * An inflected form stands as a word of its own, such as "goes", "went" and "gone", because
 * nothing here derives one from another. The words are in lower case and parted by white space, so
 * a reader has to split them before use. German is the exception to the missing accents: it keeps
 * ä, ö and ü, and has "ss" in words such as "strasse" and "weiss".
 */
namespace Zintaro.Tests;

/// <summary>Words and inflections that a player would be annoyed to find missing, without their accents.</summary>
internal static class EverydayWords
{
    /// <summary>
    /// Keyed by two-letter language codes in lower case, and the lookup minds the case, so "EN"
    /// isn't found. A key given twice would throw while the class is being set up, and fail
    /// whatever test touches it first. The raw strings lose their indentation but keep their line
    /// breaks, so split at line breaks as well as spaces: cutting at spaces alone would leave
    /// "take" and "taken" in the English block as one piece. A new word can go anywhere in its
    /// block, with white space on both sides. The dictionary is shared by its users and can be
    /// changed, so treat it as read-only.
    /// </summary>
    public static readonly Dictionary<string, string> ByLanguage = new()
    {
        ["en"] = """
            the and you are was were been being have has had does did done goes went gone say said says make made making take
            took taken come came see saw seen know knew known think thought give gave given find found tell told feel felt leave
            left keep kept bring brought write wrote written run ran running eat ate eaten drink drank swim swam sing sang sung
            buy bought sell sold play plays played playing walk walked talks loved loving tried tries carried stopped sitting
            lying man men woman women child kids boy girls baby babies mother father sister brother friend people house houses
            home room door window table chairs bed kitchen garden street road city cities town school book books word words
            letter paper pen phone email online car cars bus buses train bike boat plane dog dogs cat cats mouse mice horse cow
            sheep goose geese fish bird fox foxes wolf wolves tree leaf leaves flower grass sun moon star rain snow wind water
            fire sea river bread butter cheese milk egg eggs apple orange tea coffee sugar salt pizza knife knives head hand
            foot feet tooth teeth eye eyes ear nose heart day days week month year night today one two three ten hundred red
            green blue yellow black white grey gray colour color centre center big bigger biggest good better best bad worse
            happy happier small old new hot cold quick quickly very never always here there what who why with quiz zoo jazz cafe
            game money music
            """,
        ["nl"] = """
            het een van dat die niet ook maar met voor zijn ben bent was waren geweest heb hebt heeft hebben had gehad gaan gaat
            ging gegaan komen komt kwam doen doet deed gedaan zien ziet zag gezien zeggen zegt zei maken maakt maakte gemaakt
            werk werkt werken werkte loop loopt lopen liep eten eet gegeten drinken dronk slapen sliep lezen leest las spelen
            speelt speelde kopen kocht geven gaf nemen nam weten wist willen wil kunnen kan kon moeten word wordt werd kijken
            keek blijven man mannen vrouw vrouwen kind jongen meisje moeder vader zus broer oma opa vriend mensen huis huizen
            huisje kamer deur deuren raam ramen tafel tafels stoel bed keuken tuin straat stad steden dorp school boek boeken
            woord woorden brief pen auto fiets fietsen trein bus boot hond honden kat katten muis paard koe koeien schaap vis
            vogel boom bomen bloem gras zon maan ster regen sneeuw wind water vuur zee ijs brood boter kaas melk eieren appel
            peer thee koffie bier wijn suiker zout mes hoofd hand handen voet oog ogen oor neus hart dag dagen week maand jaar
            jaren nacht tijd maandag mei juni twee drie vijf tien honderd rood rode groen blauw geel zwart wit witte groot grote
            groter grootst klein kleine goed goede beter best mooi mooie oud nieuw warm koud snel leuk lekker nooit altijd hier
            daar wat wie waarom jij wij zij cafe ideeen geld spel muziek
            """,
        ["fr"] = """
            les des une que qui pas pour dans avec sur mais etre suis est sommes etes sont etait ete sera soit avoir avons avez
            ont avait aura aller vais vont allait ira faire fait faisons font fera dire dit disent voir vois voyons vue venir
            vient venu pouvoir peux peut veux voulu savoir sais prendre prend pris mettre mis parler parle parlons parlez
            parlent aimer aime aimes aimait aimee manger mange boire bois dormir dort finir fini finit jouer joue jouent lire
            lis ecrire ecrit homme hommes femme femmes enfant fille garcon mere pere soeur frere ami amie amis gens maison
            maisons chambre porte fenetre table chaise lit cuisine jardin rue ville ecole livre livres mot mots lettre stylo
            voiture velo train bus bateau bateaux avion chien chiens chat chatte souris cheval chevaux vache mouton poisson
            oiseau oiseaux arbre fleur herbe soleil lune etoile pluie neige vent eau eaux feu mer pain beurre fromage lait oeuf
            oeufs pomme poire the cafe vin sucre sel couteau tete main pied oeil yeux nez coeur jour jours semaine mois annee
            ans nuit temps lundi mai aout deux trois dix cent rouge vert verte bleu jaune noir blanc blanche grand grande grands
            petit petite bon bonne mieux beau belle vieux vieille nouveau chaud froid vite tres jamais ici oui non merci bonjour
            nous vous elle elles jeu jeux argent musique metre litre seconde gramme
            """,
        ["de"] = """
            der die das ein eine einen und oder aber nicht mit für von ich wir ihr sie sein bin bist ist sind war waren gewesen
            haben habe hast hat hatte werden wird wurde gehen geht ging kommen kommt kam machen macht machte gemacht sehen sieht
            sah gesehen sagen sagt gesagt geben gibt gab nehmen nimmt nahm essen isst trinken trank schläft lesen liest spielen
            spielt kaufen fahren fährt fuhr laufen läuft können kann muss will weiss mann männer frau frauen kind kinder kindern
            junge mädchen mutter vater väter bruder oma opa eltern freund freunde leute haus hauses häuser zimmer tür türen
            fenster tisch tische stuhl stühle bett küche garten strasse stadt städte dorf schule buch bücher wort wörter brief
            auto autos rad zug züge bus boot hund hunde katze katzen maus mäuse pferd kuh kühe schaf fisch vogel vögel baum
            bäume blume gras wald sonne mond stern regen schnee wind wasser feuer meer see eis brot butter käse milch eier apfel
            äpfel obst fleisch reis mehl tee kaffee bier wein zucker salz messer kopf hand hände fuss füsse auge augen ohr nase
            herz blut tag tage woche monat jahr jahre nacht zeit montag mai zwei drei fünf zehn rot rote rotes grün blau gelb
            schwarz gross grosse grösser klein kleinen gut guter besser schön alt älter neu warm kalt schnell sehr nie immer
            hier dort was wer warum geld gold glück liebe hunger durst spiel musik handy sport urlaub wetter daten namen fieber
            jeans themen böden läden uhrzeit sirup
            """,
        ["it"] = """
            che non una uno gli per con del della nel sul essere sono sei siamo siete era erano stato sara sia avere hai abbiamo
            hanno aveva avuto andare vado vai vanno andato fare faccio fai fanno fatto dire dico dice detto vedere vedo visto
            venire vengo viene potere posso puo voglio vuole sapere dare dato stare sto parlare parlo parla parlano parlato
            amare amo ami amava mangio mangia bere bevo dormire dorme finire finito giocare gioca leggere letto scrivo scritto
            uomo uomini donna donne bambino bambini ragazzo ragazza madre padre mamma papa sorella figlio nonna amico amici
            amica amiche gente casa case casetta camera porta porte tavolo sedia cucina strada via citta paese scuola libro
            libri parola parole lettera penna auto bici treno barca aereo cane cani gatto gatti topo cavallo mucca pecora pesce
            uccello albero alberi fiore fiori erba sole luna stella pioggia neve vento acqua fuoco mare lago laghi pane burro
            latte uovo uova mela mele pera pasta pizza riso caffe vino birra sale olio testa mano mani piede piedi occhio occhi
            naso cuore giorno giorni mese anno anni notte tempo oggi ieri domani lunedi maggio due tre dieci cento rosso rossa
            rossi verde blu giallo nero bianco bianchi grande grandi piccolo buono buona meglio bello bella belle vecchio nuovo
            caldo freddo molto mai sempre qui piu gia perche cosi ciao grazie noi voi loro gioco giochi soldi musica sport bar
            film
            """,
        ["es"] = """
            los las una del que con por para pero ser soy eres somos son era fue fui sido sea estar estoy esta estan haber hay
            han habia tener tengo tiene tuvo hacer hago hace hizo hecho voy vas vamos van iba ido decir digo dice dijo dicho ver
            veo vio visto dar doy dio venir vengo viene poder puedo puede quiero saber sabe poner puesto hablar hablo habla
            hablan hablado hablaba amar comer come comen comido beber bebe vivir vive vivia dormir duerme jugar juega leer lee
            leyo escribe hombre hombres mujer mujeres chico chica madre padre padres mama papa hijo hijas hermano abuela amigo
            amigas gente casa casas cuarto puerta ventana mesa mesas silla cama cocina jardin calle ciudad pueblo escuela libro
            libros palabra carta lapiz lapices coche tren trenes barco avion perro perros gato gata raton caballo vaca oveja pez
            peces pajaro arbol arboles flor flores sol luna lluvia nieve viento agua fuego mar rio luz luces pan queso leche
            huevo huevos manzana pera arroz pollo carne cafe vino cerveza azucar sal cabeza mano manos pie pies ojo ojos nariz
            corazon dia dias semana mes meses noche tiempo hoy ayer vez veces lunes mayo dos tres diez cien rojo roja rojos
            verde azul azules negro blanco grande grandes bueno buena mejor malo bonito viejo nuevo frio rapido muy nunca
            siempre aqui mas quien donde hola adios gracias ella ellos juego dinero musica
            """,
    };
}
