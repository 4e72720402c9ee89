/*
 * Carries a small table of texts per language in the code itself, so that words can be shown
 * without any file or server. Initialise picks the table for Loc.Language and lends it to Loc,
 * whose lookups by id then find these texts. Once a downloaded language file is accepted, Loc puts
 * its own dictionary in place and calls Dispose to empty this one. Initialise therefore belongs
 * before the download completes: run afterwards, it would replace the full set of texts with this
 * short one.
 */
namespace Pellumar.Game.Foundation;

/// <summary>The few texts that the loading screen and its alerts need before the language file has arrived.</summary>
public static class OfflineLoc
{
    /// <summary>
    /// The same object that Loc looks texts up in, not a copy, so a change made here shows there
    /// until Loc receives another dictionary. Null before Initialise and after Dispose.
    /// </summary>
    static Dictionary<string, string>? _offlineTranslations;

    /// <summary>
    /// Reading Loc.Language also settles the language if nothing has done so yet; until then Loc.T
    /// returns the English it was given. For a locale such as "zh-TW" the language becomes
    /// "zh-Hant", which selects "zh-TW" for the fonts and the "zh-Hant" table for the texts. The
    /// two names must not be mixed up, since TextsOf knows only the script form.
    /// </summary>
    public static void Initialise()
    {
        // The system's faces know the Chinese forms by region rather than by script: "zh-Hant" alone gets the Japanese ones.
        Fonts.Language = Loc.Language switch { "zh-Hans" => "zh-CN", "zh-Hant" => "zh-TW", var language => language };
        // TextsOf builds a new dictionary on each call, so adding to this one, or clearing it
        // later, does not spoil a following Initialise.
        _offlineTranslations = TextsOf(Loc.Language);
        // Gives the same sentence a second id, so that a lookup by either one succeeds. The
        // indexer throws when its key is missing, so every table in TextsOf has to contain
        // IDS_CONNECTION_RETRY.
        _offlineTranslations["IDS_GAMESTART_CONNECT_SERVER"] = _offlineTranslations["IDS_CONNECTION_RETRY"];
        // From here on Loc.T finds these ids in a translated language, while any other id gives
        // "?????" and a log entry until the language file is in. In English Loc.T returns its
        // argument without a lookup, so there the table serves only direct calls of Loc._T.
        Loc.StoreOfflineTranslations(_offlineTranslations);
    }

    /// <summary>
    /// Call it only after Loc has been given another dictionary, as Loc.Receive does. Called
    /// earlier, it would empty the table that Loc still reads, and the loading texts would turn
    /// into "?????". When a download fails, Receive returns before this call, so the retry alert
    /// keeps its words.
    /// </summary>
    public static void Dispose()
    {
        // The null check lets Dispose run before Initialise, or twice, without effect.
        _offlineTranslations?.Clear();
        _offlineTranslations = null;
    }

    /// <summary>
    /// The codes must be spelled exactly as Loc.DetermineLanguage returns them, such as "pt-BR" and
    /// not "pt". English and any language without its own arm get the last table. Each table holds
    /// the same ten ids, and there is no fallback for a single id: one left out of a new language
    /// would show as "?????" rather than in English. An id added to one table therefore belongs in
    /// all of them. The line breaks in these texts are real ones, so the replacement of a written
    /// backslash and n in Loc._T leaves them alone.
    /// </summary>
    static Dictionary<string, string> TextsOf(string language) => language switch
    {
        "fr" => new()
        {
            ["IDS_ALERT_INFO"] = "Informations",
            ["IDS_RETRY"] = "Réessayer",
            ["IDS_OK"] = "OK",
            ["IDS_NEW_VERSION_TITLE"] = "Nouvelle version disponible",
            ["IDS_CONNECTION_RETRY"] = "Impossible de se connecter au serveur de jeu. Merci de vérifier ta connexion Internet et de ressayer.",
            ["IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"] = "Certains fichiers mettent plus longtemps à être téléchargés.\nTape sur réessayer pour re-télécharger le jeu.",
            ["IDS_LOADING_MESSAGE"] = "Peuplement de l'étang...",
            ["IDS_NEW_VERSION_IOS"] = "Merci de télécharger la version la plus récente depuis AppStore.",
            ["IDS_NEW_VERSION_ANDROID_GOOGLE_PLAY"] = "Merci de télécharger la version la plus récente depuis Google Play Store.",
            ["IDS_NEW_VERSION_DESKTOP"] = "Merci de télécharger la version la plus récente du jeu.",
        },
        "it" => new()
        {
            ["IDS_ALERT_INFO"] = "Informazioni",
            ["IDS_RETRY"] = "Riprova",
            ["IDS_OK"] = "Ok",
            ["IDS_NEW_VERSION_TITLE"] = "Nuova versione disponibile",
            ["IDS_CONNECTION_RETRY"] = "Impossibile connettersi al server di gioco. Controlla la connessione a Internet e riprova.",
            ["IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"] = "Alcuni file impiegano più tempo a caricarsi.\nTocca di nuovo per favore, per provare a ricaricare il gioco.",
            ["IDS_LOADING_MESSAGE"] = "Popolamento del laghetto...",
            ["IDS_NEW_VERSION_IOS"] = "Scarica l'ultima versione da AppStore.",
            ["IDS_NEW_VERSION_ANDROID_GOOGLE_PLAY"] = "Scarica l'ultima versione da Google Play Store.",
            ["IDS_NEW_VERSION_DESKTOP"] = "Scarica l'ultima versione del gioco.",
        },
        "de" => new()
        {
            ["IDS_ALERT_INFO"] = "Informationen",
            ["IDS_RETRY"] = "Nochmal",
            ["IDS_OK"] = "Ok",
            ["IDS_NEW_VERSION_TITLE"] = "Neue Version verfügbar",
            ["IDS_CONNECTION_RETRY"] = "Verbindung zum Spielserver fehlgeschlagen. Internetverbindung überprüfen und erneut probieren.",
            ["IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"] = "Die Ladung einiger Dateien dauert länger als üblich.\nBitte tippen Sie auf Wiederholung, um das Spiel neu zu laden.",
            ["IDS_LOADING_MESSAGE"] = "Den Teich bevölkern\u00A0…",
            ["IDS_NEW_VERSION_IOS"] = "Bitte die letzte Version des AppStores herunterladen.",
            ["IDS_NEW_VERSION_ANDROID_GOOGLE_PLAY"] = "Bitte die letzte Version des Google-Play-Stores herunterladen.",
            ["IDS_NEW_VERSION_DESKTOP"] = "Bitte die neueste Version des Spiels herunterladen.",
        },
        "es" => new()
        {
            ["IDS_ALERT_INFO"] = "Información",
            ["IDS_RETRY"] = "Reintentar",
            ["IDS_OK"] = "Vale",
            ["IDS_NEW_VERSION_TITLE"] = "Nueva versión disponible",
            ["IDS_CONNECTION_RETRY"] = "No se puede conectar al servidor del juego. Comprueba tu conexión a Internet y vuelve a intentarlo.",
            ["IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"] = "Algunos archivos necesitan más tiempo de carga que el usual.\nPor favor pulse reintentar para volver a cargar el juego.",
            ["IDS_LOADING_MESSAGE"] = "Poblando el estanque...",
            ["IDS_NEW_VERSION_IOS"] = "Descarga la última versión de la AppStore.",
            ["IDS_NEW_VERSION_ANDROID_GOOGLE_PLAY"] = "Descarga la última versión de la Google Play Store.",
            ["IDS_NEW_VERSION_DESKTOP"] = "Descarga la última versión del juego.",
        },
        "zh-Hans" => new()
        {
            ["IDS_ALERT_INFO"] = "信息",
            ["IDS_RETRY"] = "重试",
            ["IDS_OK"] = "确定",
            ["IDS_NEW_VERSION_TITLE"] = "有新版本可用",
            ["IDS_CONNECTION_RETRY"] = "无法连接至游戏服务器。请检查你的互联网连接并重试。",
            ["IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"] = "有些文档的加载时间比平时来的长。请点击重试以重新加载游戏。",
            ["IDS_LOADING_MESSAGE"] = "正在向池塘增加新成员……",
            ["IDS_NEW_VERSION_IOS"] = "请在应用商店下载最新版本。",
            ["IDS_NEW_VERSION_ANDROID_GOOGLE_PLAY"] = "请在谷歌Play商店下载最新版本。",
            ["IDS_NEW_VERSION_DESKTOP"] = "请下载游戏的最新版本。",
        },
        "zh-Hant" => new()
        {
            ["IDS_ALERT_INFO"] = "通知",
            ["IDS_RETRY"] = "重試",
            ["IDS_OK"] = "OK",
            ["IDS_NEW_VERSION_TITLE"] = "有新版本可用",
            ["IDS_CONNECTION_RETRY"] = "無法連線至遊戲伺服器。請檢查你的網路連線並再試一次。",
            ["IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"] = "部分檔案加載時間過長。請點擊重試加載遊戲。",
            ["IDS_LOADING_MESSAGE"] = "移動至池塘中…",
            ["IDS_NEW_VERSION_IOS"] = "請於App Store下載最新的版本。",
            ["IDS_NEW_VERSION_ANDROID_GOOGLE_PLAY"] = "請於Google Play商店下載最新的版本。",
            ["IDS_NEW_VERSION_DESKTOP"] = "請下載遊戲的最新版本。",
        },
        "ja" => new()
        {
            ["IDS_ALERT_INFO"] = "情報",
            ["IDS_RETRY"] = "再試行",
            ["IDS_OK"] = "OK",
            ["IDS_NEW_VERSION_TITLE"] = "新バージョンを利用可能",
            ["IDS_CONNECTION_RETRY"] = "ゲームサーバーに接続できません。インターネット接続を確認の上、再試行してください。",
            ["IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"] = "一部のファイルの読み込みに通常より時間がかかります。 再試行をタップしてゲームをリロードしてください。",
            ["IDS_LOADING_MESSAGE"] = "池の生物を生成中…",
            ["IDS_NEW_VERSION_IOS"] = "App Storeより最新版をダウンロードしてください。",
            ["IDS_NEW_VERSION_ANDROID_GOOGLE_PLAY"] = "Google Playストアより最新版をダウンロードしてください。",
            ["IDS_NEW_VERSION_DESKTOP"] = "ゲームの最新版をダウンロードしてください。",
        },
        "ko" => new()
        {
            ["IDS_ALERT_INFO"] = "추가 정보",
            ["IDS_RETRY"] = "다시 시도",
            ["IDS_OK"] = "확인",
            ["IDS_NEW_VERSION_TITLE"] = "새 버전 배포 중",
            ["IDS_CONNECTION_RETRY"] = "게임 서버에 연결할 수 없습니다.인터넷 연결을 확인하고 다시 시도하세요.",
            ["IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"] = "일부 파일을 로드하는 데 평소보다 시간이 오래 걸립니다.탭하여 게임을 다시 로드하십시오. ",
            ["IDS_LOADING_MESSAGE"] = "연못을 채우는 중...",
            ["IDS_NEW_VERSION_IOS"] = "App Store에서 최신 버전을 다운로드하세요.",
            ["IDS_NEW_VERSION_ANDROID_GOOGLE_PLAY"] = "Google Play스토어 최신 버전을 다운로드하세요.",
            ["IDS_NEW_VERSION_DESKTOP"] = "게임의 최신 버전을 다운로드하세요.",
        },
        "th" => new()
        {
            ["IDS_ALERT_INFO"] = "ข้อมูล",
            ["IDS_RETRY"] = "ลองใหม่",
            ["IDS_OK"] = "Ok",
            ["IDS_NEW_VERSION_TITLE"] = "มีรุ่นใหม่ให้ใช้",
            ["IDS_CONNECTION_RETRY"] = "ไม่สามารถเชื่อมต่อกับเซิร์ฟเวอร์เกม กรุณาตรวจการเชื่อมต่ออินเทอร์เน็ตของท่านแล้วลองใหม่",
            ["IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"] = "บางไฟล์ใช้เวลาโหลดนานผิดปกติ กรุณาแตะเพื่อลองโหลดเกมอีกครั้ง",
            ["IDS_LOADING_MESSAGE"] = "เพิ่มจำนวนปลาในสระ",
            ["IDS_NEW_VERSION_IOS"] = "กรุณาดาวน์โหลดรุ่นใหม่ล่าสุดจากแอปสโตร์",
            ["IDS_NEW_VERSION_ANDROID_GOOGLE_PLAY"] = "กรุณาดาวน์โหลดรุ่นใหม่ล่าสุดจากกูเกิลเพลย์สโตร์",
            ["IDS_NEW_VERSION_DESKTOP"] = "กรุณาดาวน์โหลดเกมรุ่นใหม่ล่าสุด",
        },
        "pt-BR" => new()
        {
            ["IDS_ALERT_INFO"] = "Informações",
            ["IDS_RETRY"] = "Tentar novamente",
            ["IDS_OK"] = "Ok",
            ["IDS_NEW_VERSION_TITLE"] = "Nova versão disponível",
            ["IDS_CONNECTION_RETRY"] = "Não se pode conectar ao servidor do jogo. Por favor, verifique sua conexão à internet e tente novamente.",
            ["IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"] = "Alguns arquivos demoram mais tempo do que o habitual para carregar.\nClique em reiniciar para recarregar o jogo.",
            ["IDS_LOADING_MESSAGE"] = "Populando a lagoa...",
            ["IDS_NEW_VERSION_IOS"] = "Descarregue a última versão da AppStore.",
            ["IDS_NEW_VERSION_ANDROID_GOOGLE_PLAY"] = "Descarregue a última versão da Google Play Store.",
            ["IDS_NEW_VERSION_DESKTOP"] = "Baixe a versão mais recente do jogo.",
        },
        _ => new()
        {
            ["IDS_ALERT_INFO"] = "Information",
            ["IDS_RETRY"] = "Retry",
            ["IDS_OK"] = "Ok",
            ["IDS_NEW_VERSION_TITLE"] = "New version available",
            ["IDS_CONNECTION_RETRY"] = "Cannot connect to game server. Please check your internet connection and retry.",
            ["IDS_GAMESTART_CONNECT_SERVER_LONG_DOWNLOAD"] = "Some files are taking longer than usual to download.\nPlease tap retry to reload the game.",
            ["IDS_LOADING_MESSAGE"] = "Populating the pond...",
            ["IDS_NEW_VERSION_IOS"] = "Please download the newest version from the AppStore.",
            ["IDS_NEW_VERSION_ANDROID_GOOGLE_PLAY"] = "Please download the newest version from the Google Play Store.",
            ["IDS_NEW_VERSION_DESKTOP"] = "Please download the newest version of the game.",
        },
    };
}
